using Keywhistle.Platform;

/// <summary>A mission's marked place that moves the arriving character onto its child 0 before the story runs.</summary>
public class TransistionIntoState : StoryVolume
{
    protected override void UsePosition(SceneObject arriving, Transform place) =>
        LevelManager.instance.lbehaviours.SetPositionRotation(arriving, place.Position, place.Rotation);
}
