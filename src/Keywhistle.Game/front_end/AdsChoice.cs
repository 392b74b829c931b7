using Keywhistle.Platform;

/// <summary>
/// The main menu's privacy choice: shows the recorded answer to personalised ads and lets the player change it.
/// </summary>
public class AdsChoice : Behaviour
{
    public const string On = "Personalised ads: ON";
    public const string Off = "Personalised ads: OFF";
    public const string NotChosen = "Personalised ads: not chosen yet";

    public SceneObject panel;
    public TextLabel current;
    public mainmenu menu;

    public void Open()
    {
        menu?.PlayClickSound();
        Show();
        panel.SetActive(true);
    }

    public void Choose(bool accept)
    {
        menu?.PlayClickSound();
        AdConsent.Answer(accept);
        Show();
    }

    public void Close()
    {
        menu?.PlayClickSound();
        panel.SetActive(false);
    }

    private void Show() => current.Text = !AdConsent.WasAnswered ? NotChosen : AdConsent.Accepted ? On : Off;
}
