#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A volume over a room's whole floor, beside its contents so it hears while they are off. A listed character
/// walking in switches the room on; the room's switch-offs ask <see cref="Occupied"/> first, so a room is never
/// switched off around the controlled character or a listed character who has come in (seated ones included,
/// whose body no longer touches volumes).
/// </summary>
public class RoomPresence : Behaviour
{
    // Wired by the scene builder.
    public SceneObject RoomItems = null!;
    public string[] Tags = { };
    private readonly List<SceneObject> seen = new();

    /// <summary>Whether the controlled character, or a listed character once seen here, now stands in the room.</summary>
    public bool Occupied
    {
        get
        {
            var player = LevelManager.instance?.m_Player;
            if (player != null && player.ActiveInHierarchy && Contains(player.Transform.Position)) return true;
            foreach (var character in seen)
                if (!character.IsDestroyed && character.ActiveInHierarchy && Contains(character.Transform.Position)) return true;
            return false;
        }
    }

    /// <summary>Switches the room's contents off unless someone who counts stands in the room.</summary>
    public static void SwitchOff(SceneObject? roomItems, RoomPresence? presence)
    {
        if (presence != null && presence.Occupied) return;
        roomItems?.SetActive(false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var character = other.GameObject;
        foreach (var tag in Tags)
        {
            if (!character.CompareTag(tag)) continue;
            if (!seen.Contains(character)) seen.Add(character);
            if (RoomItems != null && !RoomItems.ActiveSelf) RoomItems.SetActive(true);
        }
    }

    private bool Contains(Vector3 position)
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return false;
        var local = Transform.InverseTransformPoint(position) - box.Center;
        var half = box.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }
}
