#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A room's contents, switched on and off by its doors, with the room's check volumes. Put the room's
/// furniture, props and characters under <see cref="Contents"/>.
/// </summary>
public sealed class RoomGroup
{
    /// <summary>The room's contents; child 0 is the check volume "DoubleCheck".</summary>
    public SceneObject Contents { get; }
    /// <summary>Carries the <see cref="DoubleCheck"/> a door starts: nobody arriving in time switches the room off.</summary>
    public SceneObject CheckVolume { get; }
    /// <summary>
    /// Carries an <see cref="OutterDoubleCheck"/> that turns the room back on when a listed character walks in;
    /// it lies beside the contents so it still hears while they are off. Null unless added.
    /// </summary>
    public SceneObject? OuterCheckVolume { get; private set; }
    /// <summary>The room's presence volume over its whole floor, beside the contents. Null unless added.</summary>
    public RoomPresence? Presence { get; private set; }

    private readonly SceneObject _parent;
    private readonly string _name;
    private readonly string[] _tags;

    private RoomGroup(SceneObject parent, string name, string[] tags, SceneObject contents, SceneObject check)
    {
        _parent = parent;
        _name = name;
        _tags = tags;
        Contents = contents;
        CheckVolume = check;
    }

    /// <summary>
    /// A room group under <paramref name="parent"/>; the contents sit at the parent's origin, so positions are
    /// local to the parent. The check volume should lie where a character coming in through a door passes.
    /// </summary>
    public static RoomGroup Build(SceneObject parent, string name, Vector3 checkCentre, Vector3 checkSize,
        string[] tags, bool active = true)
    {
        var contents = new SceneObject(name + " Items", parent, active);
        var check = new SceneObject(DoorOpenOutside.CheckChildName, contents);
        check.Transform.LocalPosition = checkCentre;
        Props.TriggerBox(check, checkSize, Layers.Doors);
        var doubleCheck = check.AddComponent<DoubleCheck>();
        doubleCheck.RoomItems = contents;
        doubleCheck.Tags = tags;
        // Doors enable it when they start its countdown.
        doubleCheck.Enabled = false;
        return new RoomGroup(parent, name, tags, contents, check);
    }

    /// <summary>
    /// Adds the presence volume over the room's floor: walking in switches the room on, and nothing switches it
    /// off while someone who counts stands in it.
    /// </summary>
    public RoomGroup WithPresence(Vector3 centre, Vector3 size)
    {
        var volume = new SceneObject(_name + " Presence", _parent);
        volume.Transform.LocalPosition = centre;
        Props.TriggerBox(volume, size, Layers.Doors);
        Presence = volume.AddComponent<RoomPresence>();
        Presence.RoomItems = Contents;
        Presence.Tags = _tags;
        // Build gives the check volume its DoubleCheck.
        CheckVolume.GetComponent<DoubleCheck>()!.Presence = Presence;
        return this;
    }

    /// <summary>Adds the outer check volume; it starts off, and a door switches it on when it opens.</summary>
    public RoomGroup WithOuterCheck(Vector3 centre, Vector3 size)
    {
        var outer = new SceneObject(_name + " OuterCheck", _parent, active: false);
        outer.Transform.LocalPosition = centre;
        Props.TriggerBox(outer, size, Layers.Doors);
        var check = outer.AddComponent<OutterDoubleCheck>();
        check.RoomItems = Contents;
        check.Tags = _tags;
        OuterCheckVolume = outer;
        return this;
    }
}
