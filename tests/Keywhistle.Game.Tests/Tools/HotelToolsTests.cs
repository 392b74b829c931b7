/*
 * Loads the whole hotel at a chosen level index and works its tools as a player would: put the
 * manager in a volume, run frames, press the button that appears. HotelRun does the set-up and the
 * waiting for the first three tests. The last one lets MissionRunner's bot play and watches the
 * manager's position for the jump across the passage.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The tools as placed in the hotel: the car at the entrance, the suitcase of missions 1 and 4, the shovel and the ice, the lawn door.</summary>
public class HotelToolsTests
{
    private const float Dt = 1f / 60;

    /// <summary>The hotel at a level index, past its start popup.</summary>
    private sealed class HotelRun
    {
        public readonly Engine Engine = new();
        public readonly SceneObject Manager;

        /// <summary>
        /// The order matters: settings go to memory before the level is stored, and the level is
        /// stored before the scene loads. The start popup is then given 2.5 s to appear and is
        /// pressed away, and only after that is the manager read from the loaded level.
        /// </summary>
        public HotelRun(int levelIndex)
        {
            GameStatics.Reset();
            StoredSettings.UseMemory();
            DebugLog.Clear();
            GameScenes.Register(Engine);
            StoredSettings.SetInt("Level", levelIndex);
            Engine.LoadNow(GameScenes.HotelName);
            Engine.RunSeconds(2.5f, Dt);
            Engine.Press(Button("Start OK"), Dt);
            Engine.RunSeconds(0.5f, Dt);
            Manager = LevelManager.instance.m_Player;
        }

        public static Button Button(string name) => SceneObject.Find(name)?.GetComponent<Button>();

        /// <summary>
        /// A button that does not exist counts as not shown, so tests can ask before it has been
        /// made.
        /// </summary>
        public bool Shown(string button) => Button(button) is { } b && b.CanClick;

        /// <summary>Puts the manager somewhere and lets the volumes hear him arrive.</summary>
        public void Stand(Vector3 at)
        {
            Manager.Transform.Position = at;
            Engine.RunSeconds(0.2f, Dt);
        }

        /// <summary>
        /// Gives null when the manager carries no item of that name, which differs from an item
        /// that is there but switched off.
        /// </summary>
        public SceneObject InHand(string name) =>
            Manager.GetComponent<PlayerController>().m_InHandItems.FirstOrDefault(i => i.Name == name);

        public void RunUntil(Func<bool> done, float seconds)
        {
            // The condition is tested before each frame and once more after the loop, so a result
            // reached in the very last frame still counts. At 60 frames a second, 3 s allows about
            // 180 frames.
            for (int i = 0; i < seconds / Dt && !done(); i++) Engine.Frame(Dt);
            Assert.True(done(), $"not within {seconds} s");
        }
    }

    /// <summary>
    /// The columns are level index, mission number and the suitcase's child index under that
    /// mission's specifics; -1 means no suitcase is expected. Level index and mission number
    /// differ: index 5 is mission 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(5, 4, 6)]
    [InlineData(1, 2, -1)]
    public void Missions_1_and_4_keep_a_suitcase_in_the_boot_and_other_missions_none(int levelIndex, int mission, int child)
    {
        var run = new HotelRun(levelIndex);
        Assert.Equal(mission, LevelState.CurrentLevel);

        var luggage = TailLuggage.Active();
        if (child < 0)
        {
            Assert.Null(luggage);
            Assert.Null(run.InHand(Suitcase.Name));
            return;
        }
        var specifics = mission == 1 ? LevelManager.instance.m_l1Specifics : LevelManager.instance.m_l4Specifics;
        Assert.Same(specifics.Transform.GetChild(child).GameObject, luggage);
        var suitcase = luggage.GetComponent<pickItem>().item;
        Assert.Equal(Suitcase.Name, suitcase.Name);
        Assert.True(suitcase.ActiveInHierarchy);
        Assert.True(Vector3.Distance(suitcase.Transform.Position, HotelLayout.CarParked) < 2.5f);
        // The item in the hand already exists but is off; picking up switches it on and the one in
        // the boot off.
        Assert.False(run.InHand(Suitcase.Name).ActiveSelf);
    }

    [Fact]
    public void At_the_car_in_mission_1_the_manager_opens_the_boot_and_takes_his_suitcase()
    {
        var run = new HotelRun(0);
        run.Stand(HotelLayout.CarParked + TailCar.TailZoneLocal);
        Assert.True(run.Shown("Open tail button"));
        // The suitcase cannot be taken while the boot is shut.
        Assert.False(run.Shown("Pick up button"));

        run.Engine.Press(HotelRun.Button("Open tail button"), Dt);
        Assert.True(run.Shown("Close tail button"));
        // The close button is there right after the press, while the pick-up button may take up to
        // a second more.
        run.RunUntil(() => run.Shown("Pick up button"), 1);

        run.Engine.Press(HotelRun.Button("Pick up button"), Dt);
        var inHand = run.InHand(Suitcase.Name);
        run.RunUntil(() => inHand.ActiveSelf, 3);
        Assert.False(LevelManager.instance.m_l1Specifics.Transform.GetChild(4).GameObject.ActiveSelf);
        Assert.Null(TailLuggage.Active());

        run.Engine.Press(HotelRun.Button("Close tail button"), Dt);
        Assert.False(run.Shown("Close tail button"));
        // With the suitcase gone, the closed boot is not offered for opening again, though the
        // manager still stands at it.
        Assert.False(run.Shown("Open tail button"));
    }

    [Fact]
    public void In_mission_6_the_shovel_from_the_service_entrance_clears_ice_on_the_path()
    {
        var run = new HotelRun(3);
        Assert.Equal(6, LevelState.CurrentLevel);
        // The shovel comes first: its use button shows only after the pick-up, and the ice is
        // useless to visit without it.
        run.Stand(LevelManager.instance.m_l6Specifics.Transform.GetChild(0).Position);
        run.Engine.Press(HotelRun.Button("Pick up button"), Dt);
        run.RunUntil(() => run.Shown("Use shovel button"), 3);

        var patch = SceneObject.Find("Ice patch");
        run.Stand(patch.Transform.Position);
        run.Engine.Press(HotelRun.Button("Use shovel button"), Dt);
        run.RunUntil(() => !patch.ActiveSelf, 2);
        Assert.Equal(1, LevelObjectsController.mHits);
        // The button has to come back after a strike so that the shovel can be used again.
        run.RunUntil(() => run.Shown("Use shovel button"), 1);
    }

    [Fact]
    public void The_bot_on_its_way_to_the_lawn_in_mission_7_is_taken_across_once_and_wins()
    {
        var runner = new MissionRunner(7);
        var passage = runner.Engine.FindAll<EnterLawn>().Single(v => v.GameObject.Name == EnterLawn.ToLawnName);
        var manager = LevelManager.instance.m_Player;
        var last = manager.Transform.Position;
        int crossings = 0;
        // Steps the frames itself to compare positions after each one. The bot's input is made
        // before the frame and AfterFrame called behind it; the loop ends at an outcome or after
        // 750 s of game steps.
        for (int i = 0; i < 250 * 3 / MissionRunner.Step && runner.Session.Outcome == null; i++)
        {
            runner.Engine.Frame(MissionRunner.Step, runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
            runner.Session.AfterFrame();
            var now = manager.Transform.Position;
            // The mission's set-up places the manager on the first frame; later only the passage moves him that far.
            if (i > 0 && Vector3.Distance(now, last) > 2f) crossings++;
            last = now;
        }

        Assert.Equal(PlayOutcome.Success, runner.Session.Outcome);
        Assert.Equal(1, crossings);
        Assert.True(manager.Transform.Position.X < HotelLayout.West);
        // Kitchen off and lawn on is the state left by a crossing outwards; a way back would have
        // reversed it.
        Assert.Equal((false, true), (passage.kitchen.ActiveSelf, passage.lawn.ActiveSelf));
        Assert.False(passage.blackScreen.GameObject.ActiveSelf);
    }
}
