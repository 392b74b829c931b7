using Keywhistle.Platform;

/// <summary>
/// The story handlers the characters call when a job ends or a walker arrives. <see cref="Heard"/> lets tests see which
/// handler a job reached while the handlers' bodies are still being written.
/// </summary>
internal static class StoryCalls
{
    internal static Action<string> Heard;

    private static LevelBehaviours Story(string handler)
    {
        Heard?.Invoke(handler);
        return LevelManager.instance.lbehaviours;
    }

    public static void Triggered() => Story(nameof(Triggered)).Triggered();
    public static void PlayerTwoTrigger() => Story(nameof(PlayerTwoTrigger)).PlayerTwoTrigger();
    public static void PlayerOneTrigger2() => Story(nameof(PlayerOneTrigger2)).PlayerOneTrigger2();
    public static void PlayerTwoTrigger2() => Story(nameof(PlayerTwoTrigger2)).PlayerTwoTrigger2();
    public static void PlayerThreeTrigger() => Story(nameof(PlayerThreeTrigger)).PlayerThreeTrigger();
    public static void GenericTrigger() => Story(nameof(GenericTrigger)).GenericTrigger();
    public static void Generic2Trigger() => Story(nameof(Generic2Trigger)).Generic2Trigger();
    public static void AIMeetDestination() => Story(nameof(AIMeetDestination)).AIMeetDestination();
    public static void PerformAnimationAction() => Story(nameof(PerformAnimationAction)).PerformAnimationAction();

    public static void PlayerArrowToLook(Transform lookAt, bool isActive) =>
        Story(nameof(PlayerArrowToLook)).PlayerArrowToLook(lookAt, isActive);
}
