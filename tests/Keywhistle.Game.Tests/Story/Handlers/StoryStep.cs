namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>
/// One story handler called in one mission, after the given earlier steps, and what that call changes in the
/// scene within the frame it runs in. <see cref="Expect"/> entries: "key=value" (changed to value), "key=*"
/// (changed), "!key" (unchanged). No entries means the call changes nothing at all.
/// </summary>
public sealed record StoryStep(int Mission, string Handler, string Given, Action<MissionScene> Arrange, string[] Expect)
{
    public string Name => Given.Length == 0 ? $"mission {Mission}: {Handler}" : $"mission {Mission}: {Handler} after {Given}";

    public static readonly IReadOnlyDictionary<string, Action<LevelBehaviours>> Calls =
        new Dictionary<string, Action<LevelBehaviours>>
        {
            ["Triggered"] = b => b.Triggered(),
            ["PlayerOneTrigger"] = b => b.PlayerOneTrigger(),
            ["PlayerTwoTrigger"] = b => b.PlayerTwoTrigger(),
            ["PlayerOneTrigger2"] = b => b.PlayerOneTrigger2(),
            ["PlayerTwoTrigger2"] = b => b.PlayerTwoTrigger2(),
            ["PlayerThreeTrigger"] = b => b.PlayerThreeTrigger(),
            ["PlayerFourTrigger"] = b => b.PlayerFourTrigger(),
            ["GenericTrigger"] = b => b.GenericTrigger(),
            ["Generic2Trigger"] = b => b.Generic2Trigger(),
            ["GeneralPurposeMethod"] = b => b.GeneralPurposeMethod(),
            ["PerformAnimationAction"] = b => b.PerformAnimationAction(),
            ["ChangeObjectState"] = b => b.ChangeObjectState(),
            ["AIMeetDestination"] = b => b.AIMeetDestination(),
        };

    public static StoryStep Does(int mission, string handler, params string[] expect) =>
        new(mission, handler, "", _ => { }, expect);

    public static StoryStep Nothing(int mission, string handler) => new(mission, handler, "", _ => { }, Array.Empty<string>());

    /// <summary>The same handler after the earlier handler calls of the mission's story, each one's talk over.</summary>
    public StoryStep After(params string[] handlers) => this with
    {
        Given = string.Join(", ", handlers),
        Arrange = s =>
        {
            foreach (var h in handlers)
            {
                Calls[h](s.Story);
                s.TalkOver();
            }
        },
    };

    /// <summary>The same handler after a described change of the scene.</summary>
    public StoryStep After(string given, Action<MissionScene> arrange) => this with { Given = given, Arrange = arrange };
}
