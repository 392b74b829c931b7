#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Sets the pace of play in the hotel and the bonus game: the assist speed, and while a cut scene or a conversation runs (a talk line
/// while the player is not steering), a hurry. Holding
/// Space, Enter or the pad's south button, or the pointer on the hurry button, fills the hurry bar; once full the scene runs four times as
/// fast to its own end. The story sees the same game time either way, so it ends in the same state and the
/// countdown loses what the scene takes at its normal pace.
/// </summary>
public class PlaySpeed : Behaviour
{
    public const float HurryFactor = 4;
    /// <summary>Real seconds of holding before the hurry starts, so a tap meant for a button does not hurry.</summary>
    public const float HoldToHurry = 0.35f;

    public CutSceneManager? cutScenes;
    /// <summary>The talk panel: shown while a conversation or a talk line runs.</summary>
    public SceneObject? talkPanel;
    /// <summary>Optional: a talk line counts as a scene only while these controls are hidden (the player is not steering).</summary>
    public SceneObject? joystick;
    /// <summary>Optional: shown while a scene can be hurried; holding the pointer on it hurries too.</summary>
    public Button? hurryButton;
    /// <summary>Optional: its fill amount shows how far the hold has come.</summary>
    public Image? hurryFill;

    private float held;

    public bool Hurrying => held >= HoldToHurry && SceneRuns;

    /// <summary>A cut scene or a conversation runs, so holding would hurry it.</summary>
    public bool SceneRuns =>
        (cutScenes != null && cutScenes.IsPlaying) ||
        (talkPanel != null && talkPanel.ActiveInHierarchy && (joystick == null || !joystick.ActiveInHierarchy));

    protected override void OnFrame()
    {
        bool runs = SceneRuns;
        bool holding = AnyInput.ConfirmHeld || (hurryButton != null && GameObject.Scene.Engine.Input.PressedButton == hurryButton);
        held = runs && holding ? MathF.Min(held + GameTime.UnscaledDeltaTime, HoldToHurry) : 0;
        if (hurryButton != null && hurryButton.GameObject.ActiveSelf != runs) hurryButton.GameObject.SetActive(runs);
        if (hurryFill != null) hurryFill.FillAmount = held / HoldToHurry;
        GameTime.Speed = AssistOptions.Speed * (Hurrying ? HurryFactor : 1);
    }

    protected override void OnDisabled() => GameTime.Speed = 1;
}
