using Keywhistle.Platform;

/// <summary>An object a cut scene hides, and whether it was visible when the last cut scene started.</summary>
public class StatePreserver
{
    public SceneObject item;
    public bool preState;
}
