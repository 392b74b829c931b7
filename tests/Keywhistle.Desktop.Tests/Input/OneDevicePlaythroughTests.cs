/*
 * Plays from the front end through a won mission and back to the main menu with one input device.
 * OneDevicePlayer picks and sends the input; the test watches for the win and then checks the
 * route, the last device and the exception count.
 */
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Input;

[Trait("Category", "Slow")]
public class OneDevicePlaythroughTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void From_launch_through_a_won_mission_and_back_to_the_menu_with_one_device(InputDevice device)
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(GameScenes.FrontEnd);
        var player = new OneDevicePlayer(engine, device) { Preferred = "Success home" };
        var scenes = new List<string>();
        // Subscribed after the first load, so the FrontEnd at the end of the list is the return.
        engine.Scenes.SceneLoaded += scene => scenes.Add(scene.Name);

        const float step = 1f / 60f;
        bool won = false;
        // At most 28,800 frames, which is eight minutes of game time.
        for (int i = 0; i < 60 * 60 * 8; i++)
        {
            player.Frame(step);
            // The win must be remembered, as the popup is gone by the time the menu shows.
            won |= engine.FindObject("Success popup")?.ActiveInHierarchy == true;
            if (won && engine.ActiveScene.BuildIndex == GameScenes.FrontEnd && engine.FindObject("Main menu")?.ActiveInHierarchy == true) break;
        }

        var shown = engine.FindAll<Button>().Where(b => b.CanClick).Select(b => b.GameObject.Name + (b == engine.Ui.Focus.Current ? "*" : ""));
        Assert.True(won, $"no success with the {device}: {player.Describe()}; scenes {string.Join(", ", scenes)}; buttons {string.Join(", ", shown)}; scale {GameTime.Scale}");
        Assert.Equal(GameScenes.FrontEnd, engine.ActiveScene.BuildIndex);
        Assert.True(engine.FindObject("Main menu")?.ActiveInHierarchy, $"back in the front end but no main menu; scenes {string.Join(", ", scenes)}");
        Assert.Equal(new[] { "LevelSelect", "Loading", GameScenes.HotelName, "FrontEnd" }, scenes);
        Assert.Equal(device, engine.Input.LastDevice);
        Assert.Equal(0, engine.ExceptionCount);
    }
}
