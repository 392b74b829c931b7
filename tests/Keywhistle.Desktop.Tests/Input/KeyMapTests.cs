/*
 * Checks KeyMap.Apply, which turns key codes into held and pressed actions on a snapshot and
 * returns the steering as up, down, left, right. Its first callback says whether a code is held,
 * the second whether it has just gone down.
 */
using Keywhistle.Desktop.Input;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// Runs before each test, so that bindings made in one do not reach the next.
    /// </summary>
    public KeyMapTests() => StoredSettings.UseMemory();

    private static InputSnapshot Map(params int[] down)
    {
        var snapshot = new InputSnapshot();
        // One set answers both callbacks, so each code reads as held and as just pressed.
        KeyMap.Apply(snapshot, KeyBindings.Codes(), down.Contains, down.Contains);
        return snapshot;
    }

    [Theory]
    [InlineData(KeyCodes.Space, Key.PickUp)]
    [InlineData(KeyCodes.E, Key.PickUp)]
    [InlineData(KeyCodes.LeftShift, Key.Run)]
    [InlineData(KeyCodes.RightShift, Key.Run)]
    [InlineData(KeyCodes.C, Key.C)]
    [InlineData(KeyCodes.Escape, Key.Escape)]
    public void Default_keys_drive_their_actions(int code, Key action)
    {
        var snapshot = Map(code);
        Assert.True(snapshot.Held[(int)action] && snapshot.Pressed[(int)action]);
    }

    [Fact]
    public void A_rebound_key_moves_the_action_and_frees_the_alternate_it_takes()
    {
        // E is by default a second key for PickUp; Camera takes it over, and its old key C is left
        // without effect.
        KeyBindings.Bind(BoundAction.Camera, KeyCodes.E);
        KeyBindings.Bind(BoundAction.Pause, KeyCodes.Left);

        Assert.True(Map(KeyCodes.E).Held[(int)Key.C]);
        Assert.False(Map(KeyCodes.E).Held[(int)Key.PickUp]);
        Assert.False(Map(KeyCodes.C).Held[(int)Key.C]);
        // Left now pauses and no longer turns; Escape stays the way back as well.
        Assert.True(Map(KeyCodes.Left).Held[(int)Key.Escape]);
        Assert.Equal((false, false, false, false), KeyMap.Apply(new InputSnapshot(), KeyBindings.Codes(), c => c == KeyCodes.Left, _ => false));
        Assert.True(Map(KeyCodes.Escape).Held[(int)Key.Escape]);
    }

    [Fact]
    public void Steering_comes_from_the_bound_keys_and_the_arrows()
    {
        KeyBindings.Bind(BoundAction.Up, KeyCodes.Digit0 + 8);
        var steer = KeyMap.Apply(new InputSnapshot(), KeyBindings.Codes(), c => c is KeyCodes.Digit0 + 8 or KeyCodes.Right, _ => false);
        // The 8 key, now bound to Up, and the fixed right arrow steer together; W no longer does.
        Assert.Equal((true, false, false, true), steer);
        Assert.False(KeyMap.Apply(new InputSnapshot(), KeyBindings.Codes(), c => c == KeyCodes.W, _ => false).Up);
    }
}
