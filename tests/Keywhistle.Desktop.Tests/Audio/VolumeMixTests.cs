/*
 * Checks how stored player settings turn into gains. The constructor switches the settings to
 * memory, each test writes percentages and 0-or-1 flags, and VolumeMix is then asked for the
 * result. The master gain also depends on window focus, while a channel gain depends on whether
 * the source loops.
 */
using Keywhistle.Desktop.Audio;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Audio;

public class VolumeMixTests
{
    /// <summary>
    /// xUnit builds a new instance for each InlineData row, so UseMemory runs before any case
    /// writes a setting.
    /// </summary>
    public VolumeMixTests() => StoredSettings.UseMemory();

    [Theory]
    [InlineData(100, 0, 1, true, 1f)]
    [InlineData(40, 0, 1, true, 0.4f)]
    [InlineData(40, 1, 1, true, 0f)]     // muted
    [InlineData(40, 0, 1, false, 0f)]    // in the background, muted there
    [InlineData(40, 0, 0, false, 0.4f)]  // in the background, still playing
    public void The_master_gain_follows_volume_mute_and_focus(int master, int mute, int muteInBackground, bool focused, float expected)
    {
        StoredSettings.SetInt(PlayerSettings.MasterVolume, master);
        StoredSettings.SetInt(PlayerSettings.Mute, mute);
        StoredSettings.SetInt(PlayerSettings.MuteInBackground, muteInBackground);
        // Compared to 3 decimals because a percentage becomes a float: 40 unmuted gives 0.4.
        Assert.Equal(expected, VolumeMix.Master(focused), 3);
    }

    [Fact]
    public void Looping_sources_take_the_music_volume_and_the_rest_the_effects_volume()
    {
        StoredSettings.SetInt(PlayerSettings.MusicVolume, 30);
        StoredSettings.SetInt(PlayerSettings.EffectsVolume, 70);
        var engine = new Engine();
        engine.NewEmptyScene();
        var music = new SceneObject("music").AddComponent<AudioSource>();
        music.Loop = true;
        var click = new SceneObject("click").AddComponent<AudioSource>();
        Assert.Equal(0.3f, VolumeMix.Channel(music), 3);
        Assert.Equal(0.7f, VolumeMix.Channel(click), 3);
        // A null source counts as one that does not loop, so it gets 70 / 100 = 0.7.
        Assert.Equal(0.7f, VolumeMix.Channel(null), 3);
    }
}
