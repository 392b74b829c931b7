#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Builders for the pieces missions are made of: interaction spots (child 0 marks where the job happens, child 1 is
/// the glowing ring the player walks into), story volumes, markers and empty slots.
/// </summary>
public static class Spots
{
    public static readonly Vector3 SpotSize = new(1.3f, 2f, 1.3f);

    /// <summary>A one-shot spot; with ai, it serves the AI-driven staff member with the given tag at once.</summary>
    public static pickItem Spot(SceneObject parent, string name, Vector3 at, pickItem.JOBTYPE job, SceneObject? item,
        HotelContext ctx, int animation = 2, bool active = true, float placeYaw = 0, Vector3? placeAt = null, string tag = CastTags.Manager, bool ai = false)
    {
        var obj = new SceneObject(name, parent, active);
        obj.Transform.Position = at;
        Props.TriggerBox(obj, SpotSize, ai ? Layers.StaffSpots : Layers.PlayerSpots);
        var place = new SceneObject(name + " place", obj);
        place.Transform.Position = placeAt ?? at;
        place.Transform.EulerAngles = new Vector3(0, placeYaw, 0);
        if (!ai) Ring(obj, job == pickItem.JOBTYPE.PLAY_ANIMATION ? Colour.Hex(0x4A9BE8) : Colour.Hex(0xF7C948));
        var spot = obj.AddComponent<pickItem>();
        spot.jobtype = job;
        spot.item = item;
        spot.m_Animation = animation;
        spot.Tags = new[] { tag };
        spot.AI = ai;
        spot.pickup = ai ? null : ctx.Hud.PickUpButton;
        return spot;
    }

    /// <summary>The position marker's child where the manager starts, in every mission that has one.</summary>
    public const int ManagerPose = 0;

    /// <summary>
    /// A story volume that hands an arrival to the level manager's story (or ends the mission). With a pose, its
    /// child 0 marks the place and facing the story step uses.
    /// </summary>
    public static T Volume<T>(SceneObject parent, string name, Vector3 at, Vector3 size,
        StoryVolume.MethodCall method, string tag = CastTags.Manager, bool active = true, bool ring = true,
        Vector3? pose = null, float poseYaw = 0) where T : StoryVolume, new()
    {
        var obj = new SceneObject(name, parent, active);
        obj.Transform.Position = at;
        if (pose is { } p) Marker(obj, name + " pose", p, poseYaw);
        Props.TriggerBox(obj, size, Layers.StoryVolumes);
        var volume = obj.AddComponent<T>();
        volume.callType = StoryVolume.CallType.LEVEL_MANAGER;
        volume.methodCall = method;
        volume.m_Tag = tag;
        volume.RequirePosition = pose != null;
        if (ring) Ring(obj, Colour.Hex(0x3DDC6A), Math.Min(size.X, size.Z));
        return volume;
    }

    /// <summary>
    /// Ends a chain at the spot: its job advances to an inactive marker on the same place, so the chain does not switch
    /// the spot itself on again around the player (which would offer its button, and its ending, once more).
    /// </summary>
    public static void EndOfChain(pickItem spot)
    {
        var parent = spot.Transform.Parent?.GameObject ?? throw new ArgumentException("A spot's chain ends beside it, under its parent", nameof(spot));
        spot.nextState = Marker(parent, spot.GameObject.Name + " done", spot.Transform.Position, active: false);
    }

    /// <summary>An empty child that keeps the indices of the children after it.</summary>
    public static SceneObject Slot(SceneObject parent, string name) => new(name, parent, active: false);

    /// <summary>
    /// The name for child index of parent, the next child to be built there ("child 3: bag at reception"). The
    /// indices before it that nothing fills get unused slots first, so the child built is the one the mission's code
    /// addresses by that index; an index already taken throws.
    /// </summary>
    public static string Next(SceneObject parent, int index, string what)
    {
        int built = parent.Transform.ChildCount;
        if (built > index) throw new InvalidOperationException($"\"{parent.Name}\" already has child {index}; it cannot be \"{what}\"");
        for (int i = built; i < index; i++) Slot(parent, $"child {i}: unused");
        return $"child {index}: {what}";
    }

    public static SceneObject Marker(SceneObject parent, string name, Vector3 at, float yaw = 0, bool active = true)
    {
        var obj = new SceneObject(name, parent, active);
        obj.Transform.Position = at;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return obj;
    }

    /// <summary>The glowing ring on the floor that shows a spot.</summary>
    public static void Ring(SceneObject spot, Colour colour, float diameter = 1.1f)
    {
        var ring = new SceneObject("Ring", spot);
        ring.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        var shape = ring.AddComponent<MeshShape>();
        shape.Shape = ShapeKind.Cylinder;
        shape.Size = new Vector3(diameter, 0.02f, diameter);
        shape.Colour = colour.WithAlpha(0.75f);
        shape.Lit = false;
        Effects.Sparkles(spot, "Sparkles", new Vector3(0, 0.1f, 0));
    }
}
