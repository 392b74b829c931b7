#nullable enable
using Keywhistle.Platform;

/// <summary>Which object an address starts from: a mission's position marker or specifics object, or the manager's in-hand items.</summary>
public enum AddressRoot { Marker, Specifics, ManagerHand }

/// <summary>
/// A place a mission's set-up, story handlers or controller tails reach in the hotel scene: a path of child indices
/// under the root of mission <see cref="Of"/> (the mission itself when 0), or an in-hand entry and its children.
/// <see cref="By"/> names the code that reaches it; the rest says what it must be.
/// </summary>
public sealed record MissionAddress(string By, AddressRoot Root, int[] Path)
{
    public int Of { get; init; }
    /// <summary>A component the object must carry (a spot, a volume, a trigger, a collider).</summary>
    public Type? Kind { get; init; }
    /// <summary>The tag the spot or volume must serve.</summary>
    public string? Tag { get; init; }
    /// <summary>The name the object must bear; for the hand, the name of the entry's item.</summary>
    public string? Name { get; init; }

    public static MissionAddress Marker(string by, params int[] path) => new(by, AddressRoot.Marker, path);

    public static MissionAddress Child(string by, params int[] path) => new(by, AddressRoot.Specifics, path);

    public static MissionAddress Spot(string by, int child, string tag = CastTags.Manager) =>
        new(by, AddressRoot.Specifics, new[] { child }) { Kind = typeof(pickItem), Tag = tag };

    public static MissionAddress Volume(string by, string tag, params int[] path) =>
        new(by, AddressRoot.Specifics, path) { Kind = typeof(StoryVolume), Tag = tag };

    public static MissionAddress WithCollider(string by, params int[] path) =>
        new(by, AddressRoot.Specifics, path) { Kind = typeof(Collider) };

    public static MissionAddress InHand(string by, int entry, string? name = null) =>
        new(by, AddressRoot.ManagerHand, new[] { entry }) { Name = name };

    public MissionAddress Under(int mission) => this with { Of = mission };

    public override string ToString()
    {
        string root = Root switch
        {
            AddressRoot.Marker => "marker",
            AddressRoot.Specifics => "specifics",
            _ => "manager's hand",
        };
        if (Of != 0) root += $" of mission {Of}";
        var steps = Path.Select((index, depth) => Root == AddressRoot.ManagerHand && depth == 0 ? $"entry {index}" : $"child {index}");
        return $"{root} {string.Join(" ", steps)} ({By})";
    }
}
