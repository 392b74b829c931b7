/*
 * Plays the logo screen by advancing the engine's time and checking fill, logo and menu on either
 * side of each deadline. Both tests build the same objects through Scene and differ in the static
 * firstLaunch flag, which must be set before the logo is activated.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The logo fills in 2 s and hands over to the main menu 4 s later, unless the player has been back already.</summary>
public class LogoPresentationTests
{
    private static (Engine engine, SceneObject logo, SceneObject menu, Image filler) Scene(bool firstLaunch)
    {
        var engine = GameFixture.NewEngine();
        LogoPresetation.firstLaunch = firstLaunch;
        var menu = new SceneObject("Main canvas");
        // The logo starts inactive so that the component's fields are filled in before activation
        // starts it.
        var logo = new SceneObject("Logo", active: false);
        var filler = new SceneObject("Logo filler", logo).AddComponent<Image>();
        var presentation = logo.AddComponent<LogoPresetation>();
        presentation.logoFiller = filler.GameObject;
        presentation.mainCanvas = menu;
        logo.SetActive(true);
        return (engine, logo, menu, filler);
    }

    [Fact]
    public void On_the_first_launch_the_logo_fills_in_two_seconds_and_the_menu_follows_four_seconds_later()
    {
        var (engine, logo, menu, filler) = Scene(firstLaunch: true);
        Assert.False(menu.ActiveSelf);

        engine.Advance(1);
        Assert.InRange(filler.FillAmount, 0.48f, 0.52f);
        engine.Advance(1.1f);
        Assert.Equal(1, filler.FillAmount);
        // This ends 5.9 s in, just short of the handover at 6 s (2 s of filling plus 4 s); the
        // next 0.2 s crosses it.
        engine.Advance(3.8f);
        Assert.False(menu.ActiveSelf);
        engine.Advance(0.2f);
        Assert.True(menu.ActiveSelf);
        Assert.False(logo.ActiveSelf);
        Assert.True(LogoPresetation.firstLaunch);
    }

    [Fact]
    public void After_a_return_to_the_menu_the_logo_gives_way_on_creation()
    {
        // No frame is run here, so the handover has to happen during activation itself.
        var (_, logo, menu, _) = Scene(firstLaunch: false);
        Assert.True(menu.ActiveSelf);
        Assert.False(logo.ActiveSelf);
    }
}
