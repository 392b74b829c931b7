using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>
/// The fixture level scene loaded through the build list for one mission, with what the story needs on top:
/// a floor, staff on duty, colliders on the specifics' children, four switchable characters (0 is the manager), an
/// animator whose talk triggers show as states, and a known stored pose.
/// </summary>
public sealed class MissionScene
{
    private static readonly int[] LevelIndexByMission = { -1, 0, 1, 4, 5, 2, 3, 7, 8, 6, 9 };

    public static readonly Vector3 StoredPosition = new(3, 0, 7);
    public static readonly Quaternion StoredRotation = MathX.FromEuler(0, 90, 0);

    public Engine Engine { get; private init; }
    public LevelScene Scene { get; private init; }
    public SceneObject[] Players => Scene.Switching.Players;

    public LevelManager Level => Scene.Level;
    public LevelBehaviours Story => Scene.Story;
    public GameManagerMaster Game => Scene.Game;

    /// <summary>The mission is set up (the level scene's first frame has run); the start popup is still to come.</summary>
    public static MissionScene SetUp(int mission)
    {
        var engine = GameFixture.NewEngine();
        StoredSettings.SetInt("Level", LevelIndexByMission[mission]);
        var story = new MissionScene { Engine = engine, Scene = LoadWithAdditions(engine) };
        engine.Run(1, GameFixture.Frame);
        Assert.Equal(mission, LevelState.CurrentLevel);
        story.Level.m_PPosition = StoredPosition;
        story.Level.m_PRotation = StoredRotation;
        return story;
    }

    /// <summary>Lets the start popup open (2 s in) and confirms it, as the player does.</summary>
    public MissionScene PastStartPopup()
    {
        Engine.Advance(2.05f);
        Assert.True(Game.start.ActiveSelf);
        Game.startok();
        return this;
    }

    public void Advance(float seconds) => Engine.Advance(seconds);

    public void Frame() => Engine.Run(1, GameFixture.Frame);

    /// <summary>
    /// Runs until the talk bubble has closed (confirming the start popup if it opens meanwhile), so a later talk
    /// shows at once instead of waiting its turn.
    /// </summary>
    public void TalkOver()
    {
        bool seen = false;
        int closedFrames = 0;
        for (int i = 0; i < 20 * 64 && closedFrames < 16; i++)
        {
            if (Game.start.ActiveSelf) Game.startok();
            Frame();
            if (Scene.TalkPanel.ActiveInHierarchy) { seen = true; closedFrames = 0; }
            else if (seen) closedFrames++;
        }
    }

    /// <summary>Child k of a mission's specifics object.</summary>
    public SceneObject Specifics(int mission, int child) => Scene.Specifics[mission].Transform.GetChild(child).GameObject;

    // The additions are made while the scene is built, before its first frame, as scene content.
    private static LevelScene LoadWithAdditions(Engine engine)
    {
        LevelScene built = null;
        engine.Scenes.Register(3, "CrazyLevelScene", _ =>
        {
            built = LevelScene.Build();
            AddStoryContent(built);
        });
        engine.LoadNow("CrazyLevelScene");
        return built;
    }

    private static void AddStoryContent(LevelScene s)
    {
        var story = s.Story;
        var walkers = new[]
        {
            story.m_MaleStaff, story.m_RoomService, story.m_GroceryMan, story.m_Waitress, story.m_Chef,
            story.m_Father, story.m_Mother, story.m_Daughter, story.m_Son,
        };
        s.Manager.GetComponent<Animator>().Controller = StoryRig.Controller();
        for (int i = 0; i < walkers.Length; i++)
        {
            // Each walker has its own spot, so none stands in another's way, and a short stopping distance.
            walkers[i].Transform.Position = new Vector3(-4 + 2 * i, 0, -12);
            walkers[i].GetComponent<Animator>().Controller = StoryRig.Controller();
            walkers[i].GetComponent<NavAgent>().StoppingDistance = 0.1f;
        }
        // Staff on duty walk the hotel from the start; guests come in with their missions.
        story.m_MaleStaff.SetActive(true);
        story.m_RoomService.SetActive(true);
        s.Level.m_FillingPanel = new SceneObject("FillingPanel");
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(50, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int mission = 1; mission <= 10; mission++) AddColliders(s.Specifics[mission]);
        HideUntilShown(s);
        var players = new List<SceneObject> { s.Manager };
        for (int i = 1; i <= 3; i++) players.Add(Playable(s, "Player" + i, new Vector3(-5, 0, 3 * i)));
        s.Switching.Players = players.ToArray();
    }

    /// <summary>The parts of each mission that its story switches on later start switched off.</summary>
    private static void HideUntilShown(LevelScene s)
    {
        var later = new (int Mission, int Child)[]
        {
            (1, 5), (2, 1), (3, 2), (3, 8), (4, 7), (5, 1), (5, 3), (5, 4), (5, 6), (5, 7),
            (6, 1), (7, 1), (8, 1), (9, 2), (10, 1), (10, 2),
        };
        foreach (var (mission, child) in later) s.Specifics[mission].Transform.GetChild(child).GameObject.SetActive(false);
        s.Specifics[4].Transform.GetChild(1).GetChild(0).GameObject.SetActive(false);
        s.Specifics[4].Transform.GetChild(7).GameObject.GetComponent<BoxCollider>().Enabled = false;
    }

    /// <summary>Every child and grandchild of a specifics object is a volume or spot with a trigger box.</summary>
    private static void AddColliders(SceneObject specifics)
    {
        for (int i = 0; i < specifics.Transform.ChildCount; i++)
        {
            var child = specifics.Transform.GetChild(i);
            child.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
            for (int j = 0; j < child.ChildCount; j++) child.GetChild(j).GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        }
    }

    private static SceneObject Playable(LevelScene s, string name, Vector3 position)
    {
        var person = new SceneObject(name) { Tag = "Player" };
        person.Transform.Position = position;
        person.AddComponent<Animator>().Controller = StoryRig.Controller();
        person.AddComponent<CapsuleCollider>();
        person.AddComponent<CharacterMover>();
        person.AddComponent<JoystickEvent>().stick = s.Joystick.GetComponent<VirtualJoystick>();
        return person;
    }
}
