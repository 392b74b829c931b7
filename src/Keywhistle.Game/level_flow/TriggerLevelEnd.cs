using Keywhistle.Platform;

/// <summary>A mission's marked place that records its child 0's pose in the level manager before the story runs.</summary>
public class TriggerLevelEnd : StoryVolume
{
    protected override void UsePosition(SceneObject arriving, Transform place)
    {
        var manager = LevelManager.instance;
        manager.m_PPosition = place.Position;
        manager.m_PRotation = place.Rotation;
    }
}
