#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// Builds the settings screen, hidden: a card with a tab per section, the section's rows, and "Defaults" and
/// "Back" at the bottom. The same screen serves the main menu and the pause menu.
/// </summary>
public static class SettingsScreen
{
    // A modal screen: over the ad banner, which would hide its title, and under a full-screen ad.
    public const int SortOrder = AdSortOrder.Banner + 5;
    private static readonly Vector2 CardSize = new(1160, 680);
    private static readonly Vector2 TabSize = new(172, 56);

    public static SettingsMenu Build(SceneObject? parent)
    {
        var canvas = UiBuilders.Canvas(parent, "Settings", SortOrder);
        canvas.AddComponent<AudioSource>();
        var menu = canvas.AddComponent<SettingsMenu>();
        menu.click = GameSounds.Click;
        Backdrop(canvas, "Settings backdrop", Colour.Hex(0x000000, 0.6f));
        var card = Panel(canvas, "Settings card", Centre, Vector2.Zero, CardSize, PopupColour, 26);
        var banner = Panel(card, "Settings banner", Top, new Vector2(0, 10), new Vector2(520, 64), Neutral, 22);
        Fill(banner, "Settings title", "SETTINGS", 36, Colour.White, inset: 4);

        var sections = Enum.GetValues<SettingsSection>();
        float left = -(sections.Length - 1) * (TabSize.X + 10) / 2;
        for (int i = 0; i < sections.Length; i++)
        {
            var section = sections[i];
            var tab = Button(card, section + " tab", Title(section), Top, new Vector2(left + i * (TabSize.X + 10), 82), TabSize, Neutral,
                () => { menu.PlayClick(); menu.ShowSection(section); }, 24);
            var page = new SceneObject(section + " page", card);
            page.AddComponent<RectTransform>().Stretch();
            SettingsPages.Build(section, new SettingsRows(page, menu));
            menu.AddPage(section, page, tab);
        }

        menu.defaultsButton = Button(card, "Settings defaults", "DEFAULTS", Bottom, new Vector2(-150, -50), new Vector2(240, 64), Accent, menu.Defaults, 26);
        Button(card, "Settings back", "BACK", Bottom, new Vector2(150, -50), new Vector2(240, 64), Positive, menu.Back, 26).IsBack = true;
        canvas.SetActive(false);
        return menu;
    }

    private static string Title(SettingsSection section) => section.ToString().ToUpperInvariant();
}
