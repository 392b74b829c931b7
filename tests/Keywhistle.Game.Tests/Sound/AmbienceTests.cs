/*
 * Moves the player from the lobby to the kitchen and checks, by the summed gain of each area's
 * clip, that one ambience crossfades into the other.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Sound;

public class AmbienceTests
{
    [Fact]
    public void The_air_of_the_area_the_manager_stands_in_fades_in_and_the_one_he_left_fades_out()
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(GameScenes.HotelName);
        // Enough frames for the lobby's air to reach its full level.
        engine.Run(150);
        // Sums over voices, so a clip without a voice gives exactly 0.
        float Gain(SoundClip clip) => engine.Audio.Voices.Where(v => v.Clip == clip).Sum(v => v.Gain);
        Assert.Equal("Lobby", SoundAreas.At(engine.Audio.ListenerPosition).Name);
        Assert.Equal(AmbienceDirector.Level, Gain(AmbienceSounds.Lobby), 3);
        Assert.Equal(0f, Gain(AmbienceSounds.Kitchen));

        LevelManager.instance.m_Player.Transform.Position = HotelLayout.KitchenCounter + new Vector3(0, 0, -2);
        // Stops in the middle of the fade, where both must be heard; 120 more frames complete it.
        engine.Run(45);
        Assert.Equal("Kitchen", SoundAreas.At(engine.Audio.ListenerPosition).Name);
        float lobby = Gain(AmbienceSounds.Lobby), kitchen = Gain(AmbienceSounds.Kitchen);
        Assert.True(lobby > 0 && kitchen > 0, $"half-way: lobby {lobby}, kitchen {kitchen}");
        engine.Run(120);
        Assert.Equal(0f, Gain(AmbienceSounds.Lobby));
        Assert.Equal(AmbienceDirector.Level, Gain(AmbienceSounds.Kitchen), 3);
    }
}
