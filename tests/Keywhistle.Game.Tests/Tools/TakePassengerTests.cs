/*
 * Checks the trigger point where the player's car collects a passenger. PickUpScene sets the
 * passenger, companion, sparkles and destination to the opposite of what a pick-up should leave,
 * so each change can be seen. DriveIn moves a car in until the point switches itself off, while
 * the on-foot test sends a walking capsule instead. The black picture then fades on game time, so
 * the checks on its alpha depend on how many seconds have run since DriveIn returned.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The vehicle pick-up point: taken once by the player's car, a message for someone on foot, the fade.</summary>
public class TakePassengerTests
{
    private sealed class PickUpScene
    {
        public readonly Engine Engine = ToolWorld.NewEngine();
        public readonly TakePassenger Point;
        public readonly SceneObject Passenger = new("Passenger");
        public readonly SceneObject Companion = new("Companion", active: false);
        public readonly SceneObject Sparkles = new("Sparkles");
        public readonly SceneObject Destination = new("Destination", active: false);
        public readonly SceneObject Canvas = new("Message canvas", active: false);
        public readonly TextLabel Message;
        public readonly Image Black = ToolWorld.BlackScreen("Black panel");

        public PickUpScene()
        {
            ToolWorld.Level(mission: 3);
            // Away from the origin, so a pointer left at zero could not match it.
            Destination.Transform.Position = new Vector3(12, 0, 30);
            Message = new SceneObject("Message", Canvas).AddComponent<TextLabel>();
            var obj = new SceneObject("Pick-up point");
            Props.TriggerBox(obj, new Vector3(3, 2, 3), Layers.StoryVolumes);
            Point = obj.AddComponent<TakePassenger>();
            Point.particles = Sparkles;
            Point.helpingMale = Passenger;
            Point.endPosition = Destination;
            Point.startCanvas = Canvas;
            Point.startText = Message;
            // The panel and the image are two references to one object, so showing the panel also
            // shows the image whose alpha the tests read.
            Point.BlackPanel = Black.GameObject;
            Point.blackScreen = Black;
            Point.male = Companion;
        }

        /// <summary>A kinematic car body tagged as given, driven in along a straight line.</summary>
        public void DriveIn(string tag)
        {
            var car = new SceneObject("Car") { Tag = tag, Layer = Layers.Vehicles };
            car.Transform.Position = new Vector3(0, 0, -6);
            // A kinematic body is not pushed by forces, so the loop below alone decides the car's
            // path.
            car.AddComponent<RigidBody>().IsKinematic = true;
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 3.8f);
            // Stops once the point goes inactive, so the caller sees the fade near its start. With
            // no pick-up the car would stop at the centre after about 60 steps of 0.1 m, well
            // inside the cap of 120.
            for (int i = 0; i < 120 && car.Transform.Position.Z < 0 && Point.GameObject.ActiveSelf; i++)
            {
                car.Transform.Position += new Vector3(0, 0, 0.1f);
                Engine.Frame(1f / 60);
            }
        }
    }

    [Fact]
    public void The_players_car_takes_the_passenger_reveals_the_destination_and_the_picture_comes_back()
    {
        var s = new PickUpScene();
        s.DriveIn("PlayerCar");

        Assert.True(s.Black.GameObject.ActiveSelf);
        Assert.False(s.Passenger.ActiveSelf);
        Assert.True(s.Companion.ActiveSelf);
        Assert.False(s.Sparkles.ActiveSelf);
        Assert.True(s.Destination.ActiveSelf);
        Assert.Equal(s.Destination.Transform.Position, LevelState.pointer);
        Assert.False(s.Point.GetComponent<BoxCollider>().Enabled);
        Assert.False(s.Point.GameObject.ActiveSelf);

        // The point is already inactive, so the fade has to finish without it being active.
        s.Engine.RunSeconds(2.1f);
        Assert.Equal(0f, s.Black.FadeAlpha, 3);
        Assert.False(s.Black.GameObject.ActiveSelf);
        Assert.False(s.Canvas.ActiveSelf);
    }

    [Fact]
    public void The_pick_up_fade_stands_still_while_the_game_is_paused()
    {
        var s = new PickUpScene();
        s.DriveIn("PlayerCar");

        float atPause = s.Black.FadeAlpha;
        GameTime.Scale = 0;
        // The engine still runs 3 s of frames, longer than the whole fade, so a fade on unscaled
        // time would be over by the next checks.
        s.Engine.RunSeconds(3f);
        // Little has faded when DriveIn returns: at about half the alpha per second, one frame of
        // 1/60 s takes roughly 0.008.
        Assert.InRange(atPause, 0.98f, 1f);
        Assert.Equal(atPause, s.Black.FadeAlpha);
        Assert.True(s.Black.GameObject.ActiveSelf);

        GameTime.Scale = 1;
        s.Engine.RunSeconds(1f);
        Assert.InRange(s.Black.FadeAlpha, 0.4f, 0.6f);
        s.Engine.RunSeconds(1.1f);
        Assert.False(s.Black.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The walker is tagged "Player" in each row, so the layer alone decides whether the message
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(Layers.OnFoot, true)]
    [InlineData(Layers.PlayerCharacters, false)]
    [InlineData(Layers.Staff, false)]
    public void Someone_on_foot_is_told_to_come_with_a_vehicle_every_time_and_the_point_stays(int layer, bool told)
    {
        var s = new PickUpScene();
        var walker = ToolWorld.Walker("Player", new Vector3(0, 0, -5), layer);

        for (int visit = 0; visit < 2; visit++)
        {
            // Cleared before each visit, so the second cannot pass on what the first left behind.
            s.Canvas.SetActive(false);
            s.Message.Text = "";
            s.Engine.WalkTo(walker, Vector3.Zero);
            Assert.Equal(told, s.Canvas.ActiveSelf);
            Assert.Equal(told ? "Come with a bike or Car" : "", s.Message.Text);
            // Leaves the volume, so that the next visit enters it anew.
            s.Engine.WalkTo(walker, new Vector3(0, 0, -5));
        }
        Assert.True(s.Point.GameObject.ActiveSelf);
        Assert.True(s.Point.GetComponent<BoxCollider>().Enabled);
        Assert.True(s.Passenger.ActiveSelf);
        Assert.False(s.Destination.ActiveSelf);
    }
}
