/*
 * Checks KeyTaps, which empties the host's queue of key codes once per frame so that a very short
 * tap is not lost. Each Read replaces the taps of the frame before, and First is the first code
 * read, or 0.
 */
using Keywhistle.Desktop.Input;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Input;

public class KeyTapsTests
{
    public KeyTapsTests() => StoredSettings.UseMemory();

    /// <summary>
    /// Hands out the codes in order and then 0, which marks the queue as empty.
    /// </summary>
    private static Func<int> Queue(params int[] codes)
    {
        var queue = new Queue<int>(codes);
        return () => queue.Count > 0 ? queue.Dequeue() : 0;
    }

    // A tap that went down and up between two frames: the key's state shows nothing, only the host's queue has it.
    [Theory]
    [InlineData(KeyCodes.Left, Key.Left)]
    [InlineData(KeyCodes.Down, Key.Down)]
    [InlineData(KeyCodes.Enter, Key.Enter)]
    [InlineData(KeyCodes.Space, Key.PickUp)]
    [InlineData(KeyCodes.Escape, Key.Escape)]
    public void A_tap_between_frames_reads_as_a_press(int code, Key key)
    {
        var taps = new KeyTaps();
        taps.Read(Queue(code));
        var snapshot = new InputSnapshot();

        // The held callback says no throughout, so the tap can only arrive through WentDown.
        KeyMap.Apply(snapshot, KeyBindings.Codes(), _ => false, c => taps.WentDown(c, _ => false));

        Assert.True(snapshot.Pressed[(int)key]);
        Assert.False(snapshot.Held[(int)key]);
        Assert.Equal(code, taps.First);
    }

    [Fact]
    public void Each_frame_reads_only_its_own_presses()
    {
        var taps = new KeyTaps();
        taps.Read(Queue(KeyCodes.Up, KeyCodes.Right));
        Assert.True(taps.WentDown(KeyCodes.Right, _ => false));
        Assert.Equal(KeyCodes.Up, taps.First);

        taps.Read(Queue());
        Assert.False(taps.WentDown(KeyCodes.Right, _ => false));
        // Without a queued tap, WentDown still follows the key state its callback reports.
        Assert.True(taps.WentDown(KeyCodes.Right, c => c == KeyCodes.Right));
        Assert.Equal(0, taps.First);
    }
}
