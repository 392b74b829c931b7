namespace Keywhistle.Platform;

/// <summary>The current state of an animator layer.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
