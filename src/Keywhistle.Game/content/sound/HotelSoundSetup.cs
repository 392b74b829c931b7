#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The hotel's sound: the ear on the controlled character, the areas' air, steps, hands, the arrow's chime and the
/// managers' interface sounds for the cast, the talk blips and the countdown's ticks, and a sound holder of its
/// own for when the hotel is the first scene (a holder that came along from the front end keeps playing instead).
/// </summary>
public static class HotelSoundSetup
{
    public static void Build(HotelContext ctx)
    {
        var listener = ctx.CameraObject.AddComponent<SoundListener>();
        listener.OcclusionMask = Layers.Mask(Layers.Walls);
        AmbienceDirector.Build(ctx.Root);

        var holder = new SceneObject("Sound holder");
        MusicDirector.On(holder, playAtOnce: false);
        holder.AddComponent<UiSounds>();

        foreach (var source in new[] { ctx.LevelManagerObject.GetComponent<AudioSource>(), ctx.GameManagerObject.GetComponent<AudioSource>() })
            source?.Priority = SoundPriority.Interface;
        ctx.LevelManagerObject.AddComponent<CountdownSounds>();

        var cast = ctx.Cast;
        var everyone = new[] { cast.Receptionist, cast.MaleStaff, cast.RoomService, cast.Security, cast.GroceryMan, cast.Waitress,
            cast.Chef, cast.Father, cast.Mother, cast.Daughter, cast.Son }.Concat(cast.Players).ToArray();
        foreach (var character in everyone)
        {
            Footsteps.On(character);
            StateSounds.On(character, character.GetComponent<Animator>())
                .When(HumanoidController.Dig, EffectSounds.Dig, 0.9f);
        }
        foreach (var player in cast.Players)
            player.AddComponent<ArrowSounds>().Arrow = player.Transform.Find("Arrow")?.GameObject;

        var talk = ctx.Hud.TalkPanel.AddComponent<TalkSounds>();
        talk.Panel = ctx.Hud.TalkPanel;
        talk.Line = ctx.Hud.TalkPanel.Transform.GetChild(0).GameObject.GetComponent<TextLabel>();
        talk.Cast = everyone;
        var gameSource = ctx.GameManagerObject.GetComponent<AudioSource>();
        ctx.Hud.TalkButton.AddListener(() => gameSource?.PlayOneShot(GameSounds.ConversationAdvance, 0.7f));
    }
}
