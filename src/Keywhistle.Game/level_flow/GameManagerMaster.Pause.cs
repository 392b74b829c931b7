using Keywhistle.Platform;

namespace Utiltiy;

// The pause menu's settings and quit, and the one question asked before leaving a running mission.
public partial class GameManagerMaster
{
    public SceneObject confirm;
    public TextLabel confirmText;
    public SettingsMenu settingsMenu;
    private Action confirmed;

    public void OpenSettings()
    {
        PlayClickSound();
        settingsMenu.Open();
    }

    /// <summary>Home from the pause menu: during a mission it asks first.</summary>
    public void AskHome() => AskWhileMissionRuns("Go back to the menu? This task starts over next time.", Home);

    /// <summary>Quits the game; during a mission it asks first.</summary>
    public void QuitGame() => AskWhileMissionRuns("Quit the game? This task starts over next time.", () =>
    {
        PlayClickSound();
        App.Quit();
    });

    public void ConfirmYes()
    {
        confirm.SetActive(false);
        var action = confirmed;
        confirmed = null;
        action?.Invoke();
    }

    public void ConfirmNo()
    {
        PlayClickSound();
        confirm.SetActive(false);
        confirmed = null;
    }

    private void AskWhileMissionRuns(string question, Action leave)
    {
        if (!MissionRuns())
        {
            leave();
            return;
        }
        PlayClickSound();
        confirmText.Text = question;
        confirmed = leave;
        confirm.SetActive(true);
    }

    private static bool MissionRuns() => LevelManager.instance is { readytoGo: true, islevelEnded: false };
}
