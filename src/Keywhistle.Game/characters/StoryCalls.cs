#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The story handlers the characters call when a job ends or a walker arrives. A test that sets
/// <see cref="Heard"/> takes the calls itself, so the characters can be tried without a mission's scene content.
/// </summary>
internal static class StoryCalls
{
    internal static Action<string>? Heard;

    private static LevelBehaviours Story => LevelManager.instance.lbehaviours;

    public static void Triggered() => Call(nameof(Triggered), () => Story.Triggered());
    public static void PlayerTwoTrigger() => Call(nameof(PlayerTwoTrigger), () => Story.PlayerTwoTrigger());
    public static void PlayerOneTrigger2() => Call(nameof(PlayerOneTrigger2), () => Story.PlayerOneTrigger2());
    public static void PlayerTwoTrigger2() => Call(nameof(PlayerTwoTrigger2), () => Story.PlayerTwoTrigger2());
    public static void PlayerThreeTrigger() => Call(nameof(PlayerThreeTrigger), () => Story.PlayerThreeTrigger());
    public static void GenericTrigger() => Call(nameof(GenericTrigger), () => Story.GenericTrigger());
    public static void Generic2Trigger() => Call(nameof(Generic2Trigger), () => Story.Generic2Trigger());
    public static void AIMeetDestination() => Call(nameof(AIMeetDestination), () => Story.AIMeetDestination());
    public static void PerformAnimationAction() => Call(nameof(PerformAnimationAction), () => Story.PerformAnimationAction());

    private static void Call(string handler, Action story)
    {
        if (Heard != null) Heard(handler);
        else story();
    }
}
