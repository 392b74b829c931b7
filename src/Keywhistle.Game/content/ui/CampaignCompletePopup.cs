/*
 * Builds the campaign's closing popup and returns an object that keeps the parts others must
 * reach. Build gets a root and a card from Popup, hangs the CampaignComplete behaviour on the root
 * and hands it two empty labels on the card to write into. Both buttons are returned without
 * listeners, so the caller has to add them.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The campaign-complete popup: the hotel's thanks, the total score, the star totals line and the
/// buttons to the main menu and to level select. The scene wires the buttons.
/// </summary>
public sealed class CampaignCompletePopup
{
    public const string Title = "Campaign Complete!";
    public const string Thanks =
        "Every task is done and every guest is happy. The whole hotel thanks its new manager!";

    // Build wires these.
    public CampaignComplete Screen = null!;
    public Button MainMenuButton = null!, LevelSelectButton = null!;

    public static CampaignCompletePopup Build(SceneObject popupCanvas)
    {
        var built = new CampaignCompletePopup();
        var (popup, card) = Popup(popupCanvas, "Campaign complete popup", Title, new Vector2(760, 480), Positive);
        Panel(card, "Trophy", Top, new Vector2(0, 120), new Vector2(84, 84), Accent, 0, sprite: "star");
        Label(card, "Campaign thanks", Thanks, Centre, new Vector2(0, -35), new Vector2(680, 90), 28, Ink);
        // The behaviour goes on the popup's root while its labels lie on the card. Its text
        // references are filled only by the next two statements, so keep the three together.
        built.Screen = popup.AddComponent<CampaignComplete>();
        built.Screen.scoreText = Label(card, "Campaign score", "", Centre, new Vector2(0, 40), new Vector2(600, 50), 38, PositiveInk);
        built.Screen.totalsText = Label(card, "Campaign totals", "", Centre, new Vector2(0, 88), new Vector2(680, 40), 24, Colour.Hex(0x6B6F80));
        built.MainMenuButton = Button(card, "Campaign main menu", "MAIN MENU", Bottom, new Vector2(-160, -60), new Vector2(270, 80), Neutral, fontSize: 26);
        built.LevelSelectButton = Button(card, "Campaign level select", "LEVEL SELECT", Bottom, new Vector2(160, -60), new Vector2(270, 80), Positive,
            fontSize: 26, keyHint: "Enter");
        return built;
    }
}
