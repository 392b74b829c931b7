namespace Keywhistle.Platform;

/// <summary>
/// The current state of an animator layer. <see cref="Length"/> is the seconds one pass lasts at the state's own
/// speed; <see cref="NormalizedTime"/> is 0 at entry and keeps counting past 1 (2.5 = halfway through the third pass).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
