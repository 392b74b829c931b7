namespace Keywhistle.Platform;

/// <summary>What to bake: walkable floors, obstacles, and the size of the agents that walk there.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Walkable floors; their top faces are the ground. Where floors overlap, the highest wins.</summary>
    public List<NavBox> Floors { get; } = new();
    /// <summary>Boxes agents walk around; each is inflated by <see cref="AgentRadius"/>.</summary>
    public List<NavBox> Obstacles { get; } = new();
    public float AgentRadius = 0.3f;
    /// <summary>Obstacles above this height over the floor leave room to walk beneath.</summary>
    public float AgentHeight = 1.8f;
    /// <summary>Obstacles no higher than this above the floor (rugs, thresholds) and height steps this small are walked over.</summary>
    public float StepHeight = 0.2f;
    public float CellSize = 0.2f;
}
