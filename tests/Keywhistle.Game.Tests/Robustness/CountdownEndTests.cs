/*
 * Plays the end of a countdown at several frame lengths and checks every text shown on the way.
 */
using Keywhistle.Platform;
using Keywhistle.Game.Tests.Fixtures;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>The countdown's last frames: whatever the frame length, the time shown never goes below 0:00.</summary>
public class CountdownEndTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(0.037f)]
    [InlineData(0.1f)]
    public void The_countdown_never_shows_a_negative_time(float frame)
    {
        var (engine, scene) = LevelStart.Playing(0);
        // No tested frame length divides 1.01 evenly, so the last step would overshoot zero.
        scene.Level.time = 1.01f;
        var shown = new List<string>();

        // Three seconds outlast the countdown, so the frames after its end are checked too.
        for (int i = 0; i < 3 / frame; i++)
        {
            engine.Frame(frame);
            shown.Add(scene.Level.m_TimeText.Text);
        }

        Assert.False(scene.Level.readytoGo);
        Assert.DoesNotContain(shown, text => text.StartsWith('-'));
        Assert.Equal("0:00", shown[^1]);
    }
}
