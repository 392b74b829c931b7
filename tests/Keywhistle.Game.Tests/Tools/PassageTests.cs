/*
 * Tests EnterLawn first alone, in a small scene with one volume, then as the pair of volumes that
 * LawnPassage builds. A walker is moved into a volume, and the tests read three results: which of
 * kitchen and lawn is on, whether the black screen is up, and where the walker landed. The black
 * screen's object going active is the sign that a passage has begun.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The kitchen–lawn passage: which way a volume's name sends a character, the black screen, the landing.</summary>
public class PassageTests
{
    /// <summary>
    /// Lies outside the volume, on the far side from where the walkers start at x = -3, so a walker
    /// found here was carried.
    /// </summary>
    private static readonly Vector3 Landing = new(6, 0, 0);

    private sealed class PassageScene
    {
        public readonly Engine Engine = ToolWorld.NewEngine();
        public readonly SceneObject Kitchen = new("Kitchen Items");
        public readonly SceneObject Lawn = new("Lawn");
        public readonly Image Black = ToolWorld.BlackScreen();
        public readonly EnterLawn Volume;

        public PassageScene(string name, params string[] tags)
        {
            var obj = new SceneObject(name);
            Props.TriggerBox(obj, new Vector3(1.2f, 2, 2), Layers.StoryVolumes);
            Props.Marker(obj, "Landing", Landing);
            Volume = obj.AddComponent<EnterLawn>();
            Volume.blackScreen = Black;
            Volume.kitchen = Kitchen;
            Volume.lawn = Lawn;
            Volume.Tags = tags;
        }
    }

    /// <summary>
    /// The columns are the volume's name, the walker's tag, whether he is taken, and whether
    /// kitchen and lawn are on afterwards. Both start on, so a refused passage leaves both true.
    /// </summary>
    [Theory]
    [InlineData("EnterLawn", "Player", true, false, true)]
    [InlineData("EnterHouse", "Player", true, true, false)]
    [InlineData("Garden gate", "Player", false, true, true)]
    [InlineData("EnterLawn", "Chef", false, true, true)]
    public void The_volumes_name_chooses_the_way_and_only_listed_characters_pass(string name, string tag, bool taken, bool kitchen, bool lawn)
    {
        var s = new PassageScene(name, "Player");
        var walker = ToolWorld.Walker(tag, new Vector3(-3, 0, 0));

        // Walking stops as soon as the screen goes black, so the landing is checked before the
        // walker is moved further.
        s.Engine.WalkTo(walker, Vector3.Zero, () => s.Black.GameObject.ActiveSelf);

        Assert.Equal(taken, s.Black.GameObject.ActiveSelf);
        Assert.Equal((kitchen, lawn), (s.Kitchen.ActiveSelf, s.Lawn.ActiveSelf));
        Assert.Equal(taken, Vector3.Distance(walker.Transform.Position, Landing) < 0.1f);
        s.Engine.RunSeconds(3.2f);
        Assert.False(s.Black.GameObject.ActiveSelf);
    }

    [Fact]
    public void Going_in_with_the_kitchen_already_shown_still_goes_black_and_lands_the_character()
    {
        var s = new PassageScene("EnterHouse", "Player");
        // With the lawn off, the scene already looks as it should after going in, so only the
        // black screen and the landing can show that the passage ran.
        s.Lawn.SetActive(false);
        var walker = ToolWorld.Walker("Player", new Vector3(-3, 0, 0));

        s.Engine.WalkTo(walker, Vector3.Zero, () => s.Black.GameObject.ActiveSelf);

        Assert.True(s.Black.GameObject.ActiveSelf);
        Assert.Equal((true, false), (s.Kitchen.ActiveSelf, s.Lawn.ActiveSelf));
        Assert.True(Vector3.Distance(walker.Transform.Position, Landing) < 0.1f);
    }

    [Fact]
    public void The_fade_back_in_runs_in_real_time_but_the_screen_stays_until_the_game_runs_again()
    {
        var s = new PassageScene("EnterLawn", "Player");
        var walker = ToolWorld.Walker("Player", new Vector3(-3, 0, 0));
        s.Engine.WalkTo(walker, Vector3.Zero, () => s.Black.GameObject.ActiveSelf);
        s.Engine.RunSeconds(1.1f);

        GameTime.Scale = 0;
        // With the game's time stopped the fade still reaches 0, but the object stays active
        // because its switching off waits for game time.
        s.Engine.RunSeconds(2.5f);
        Assert.Equal(0f, s.Black.FadeAlpha, 3);
        Assert.True(s.Black.GameObject.ActiveSelf);

        GameTime.Scale = 1;
        // The 1.1 s before the pause and these 2.1 s make 3.2 s of game time, the same span the
        // first test allows.
        s.Engine.RunSeconds(2.1f);
        Assert.False(s.Black.GameObject.ActiveSelf);
    }

    [Fact]
    public void Walking_through_the_lawn_door_either_way_crosses_once_and_lands_clear_of_the_way_back()
    {
        var engine = ToolWorld.NewEngine();
        var ctx = new HotelContext { Root = new SceneObject("Hotel"), Hud = HotelHud.Build(null), Kitchen = new SceneObject("Kitchen Items"), Lawn = new SceneObject("Lawn") };
        LawnPassage.Build(ctx);
        var black = ctx.Hud.BlackScreen.GameObject;
        float doorZ = LawnPassage.LawnLanding.Z;
        var manager = ToolWorld.Walker("Player", new Vector3(-19, 0, doorZ + 1));

        int crossings = 0;
        void Walk(Vector3 to)
        {
            // Crossings are counted when the screen turns from off to on, so a screen that stays
            // black for many frames counts once.
            bool wasBlack = black.ActiveSelf;
            var mover = manager.GetComponent<CharacterMover>();
            for (int i = 0; i < 1500; i++)
            {
                var flat = new Vector3(to.X - manager.Transform.Position.X, 0, to.Z - manager.Transform.Position.Z);
                if (flat.Length() < 0.05f) break;
                // Steps are at most 3/64, or 3 units a second at 64 frames, and the last one is
                // cut to the distance left so that he does not overshoot. The direction is worked
                // out anew each frame, so after a landing he goes on from there.
                mover.Move(Vector3.Normalize(flat) * MathF.Min(flat.Length(), 3f / 64));
                engine.Frame(1f / 64);
                if (black.ActiveSelf && !wasBlack) crossings++;
                wasBlack = black.ActiveSelf;
            }
        }

        Walk(new Vector3(-30, 0, doorZ - 1.5f));
        Assert.Equal(1, crossings);
        Assert.Equal((false, true), (ctx.Kitchen.ActiveSelf, ctx.Lawn.ActiveSelf));
        Assert.True(manager.Transform.Position.X < -29);

        // The black screen has to be off again before the way back, or the second crossing would
        // not be seen as a new one.
        engine.RunSeconds(3.5f);
        Walk(new Vector3(-15, 0, doorZ + 1.2f));
        Assert.Equal(2, crossings);
        Assert.Equal((true, false), (ctx.Kitchen.ActiveSelf, ctx.Lawn.ActiveSelf));
        Assert.True(manager.Transform.Position.X > -16);
    }
}
