/*
 * Checks the music first as raw samples and then as it sounds in a running game. The sample tests
 * compare stretches of the menu theme and measure the seam of looping clips, with no engine
 * involved. The last test loads the front end from the hotel and follows the gain of both themes
 * over the frames of the change.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Sound;

/// <summary>The music's clips and how the director hands one theme over to the next across a scene load.</summary>
public class MusicTests
{
    [Fact]
    public void The_menu_theme_runs_over_a_minute_and_its_sections_differ()
    {
        var theme = MusicSounds.MenuTheme;
        Assert.True(theme.Length >= 60, $"{theme.Length:0.0} s");
        var samples = theme.Samples;
        // A bar is 2.4 s of samples, so a section of eight lasts 19.2 s and the four compared here
        // span 76.8 s.
        int bar = (int)(2.4f * Synth.Rate);
        // Sections of eight bars: the second, third and fourth are not the first again.
        var first = samples.AsSpan(0, 8 * bar);
        for (int section = 1; section < 4; section++)
        {
            var other = samples.AsSpan(section * 8 * bar, 8 * bar);
            double difference = 0;
            for (int i = 0; i < first.Length; i++) difference += Math.Abs(first[i] - other[i]);
            Assert.True(difference / first.Length > 0.01, $"section {section} repeats the first");
        }
    }

    [Fact]
    public void Loops_run_on_from_their_end_into_their_start_without_a_jump()
    {
        foreach (var clip in AmbienceSounds.All.Append(EffectSounds.Fire).Append(EffectSounds.Spray).Append(MusicSounds.HotelTheme))
        {
            var s = clip.Samples;
            double steps = 0;
            for (int i = 1; i < s.Length; i++) steps += Math.Abs(s[i] - s[i - 1]);
            // The jump from the last sample to the first is judged against the clip's own average
            // step, so loud and soft clips share one rule: a usual step of 0.002 allows a seam of
            // up to 0.012.
            double usual = steps / (s.Length - 1), seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= 6 * usual, $"{clip.Name}: seam {seam:0.0000}, usual step {usual:0.0000}");
        }
    }

    [Fact]
    public void Leaving_the_hotel_crossfades_its_theme_into_the_menu_theme()
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(GameScenes.HotelName);
        engine.Run(30);
        float Gain(SoundClip clip) => engine.Audio.Voices.Where(v => v.Clip == clip).Sum(v => v.Gain);
        Assert.Equal(MusicDirector.MusicVolume, Gain(MusicSounds.HotelTheme), 3);

        engine.Scenes.Load(GameScenes.FrontEnd);
        engine.Run(2);
        var hotel = new List<float>();
        var menu = new List<float>();
        // Sixty readings two frames apart, so index 29 lies at the middle of the 120 frames.
        for (int i = 0; i < 60; i++)
        {
            engine.Run(2);
            hotel.Add(Gain(MusicSounds.HotelTheme));
            menu.Add(Gain(MusicSounds.MenuTheme));
        }
        // Both heard at once half-way, one falling while the other rises; then only the menu's.
        float quarter = MusicDirector.MusicVolume / 4;
        Assert.True(hotel[29] > quarter && menu[29] > quarter, $"hotel {hotel[29]}, menu {menu[29]}");
        for (int i = 1; i < 50; i++) Assert.True(hotel[i] <= hotel[i - 1] + 1e-6f && menu[i] >= menu[i - 1] - 1e-6f);
        Assert.Equal(0f, hotel[^1]);
        Assert.Equal(MusicDirector.MusicVolume, menu[^1], 3);
        // Inactive objects are counted too: the scene change must leave a single sound manager,
        // not a second one beside the first.
        Assert.Single(engine.FindAll<SoundManager>(includeInactive: true));
    }
}
