#nullable enable
using Keywhistle.Platform;

/// <summary>Walks its character straight ahead through its mover at a steady pace, after a pause, then stops.</summary>
public class ShowcaseWalker : Behaviour
{
    public float Speed = 1.2f;
    public float Distance = 12f;
    public float StartDelay = 1f;
    private CharacterMover? mover;
    private float waited;
    private float walked;

    protected override void OnFirstFrame() => mover = GetComponent<CharacterMover>();

    protected override void OnFrame()
    {
        if (waited < StartDelay)
        {
            waited += GameTime.DeltaTime;
            return;
        }
        if (mover == null || walked >= Distance) return;
        float step = Math.Min(Speed * GameTime.DeltaTime, Distance - walked);
        mover.Move(Transform.Forward * step);
        walked += step;
    }
}
