using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow.Volumes;

/// <summary>
/// The fixture level scene with one mission running (start popup confirmed, instructions panel closed), a floor,
/// and helpers to place volumes and walk characters in and out of them.
/// </summary>
public sealed class VolumeScene
{
    private static readonly int[] LevelIndexByMission = { -1, 0, 1, 4, 5, 2, 3, 7, 8, 6, 9 };
    private static readonly Vector3 Outside = new(0, 0, -40);

    public Engine Engine { get; private init; }
    public LevelScene Scene { get; private init; }
    public LevelManager Level => Scene.Level;
    public GameManagerMaster Game => Scene.Game;
    public SceneObject Manager => Scene.Manager;

    public static VolumeScene Start(int mission)
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, LevelIndexByMission[mission]);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(50, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        scene.Level.m_FillingPanel ??= new SceneObject("FillingPanel");
        engine.Advance(2.05f);
        Assert.Equal(mission, LevelState.CurrentLevel);
        scene.Game.startok();
        scene.Game.HideInstructions();
        var volumes = new VolumeScene { Engine = engine, Scene = scene };
        volumes.Clicks();
        return volumes;
    }

    /// <summary>A 2 m trigger box standing on the floor at place; a child 0 marks a pose when one is given.</summary>
    public T AddVolume<T>(Vector3 place, SceneObject parent = null, (Vector3 Position, Quaternion Rotation)? marker = null)
        where T : StoryVolume, new()
    {
        var obj = new SceneObject(typeof(T).Name, parent);
        obj.Transform.Position = place + new Vector3(0, 1, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        if (marker is var (position, rotation))
        {
            var child = new SceneObject(obj.Name + ".0", obj);
            child.Transform.Position = position;
            child.Transform.Rotation = rotation;
        }
        return obj.AddComponent<T>();
    }

    /// <summary>A guest with the given tag, walking by navigation, waiting far from every volume.</summary>
    public SceneObject Guest(string tag)
    {
        var guest = Rigs.Walker("Guest", active: true);
        guest.Tag = tag;
        guest.Transform.Position = Outside;
        return guest;
    }

    /// <summary>A crate on a rigid body, on a given layer and tag.</summary>
    public SceneObject Crate(int layer, string tag)
    {
        var crate = new SceneObject("Crate") { Layer = layer, Tag = tag };
        crate.Transform.Position = Outside + new Vector3(4, 0.5f, 0);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>().IsKinematic = true;
        return crate;
    }

    /// <summary>Child k of a mission's specifics object.</summary>
    public SceneObject Specifics(int mission, int child) => Scene.Specifics[mission].Transform.GetChild(child).GameObject;

    public void MoveTo(SceneObject who, Vector3 place)
    {
        who.Transform.Position = place;
        Engine.Run(4, GameFixture.Frame);
    }

    public void MoveOut(SceneObject who) => MoveTo(who, Outside + new Vector3(-4, 0, 0));

    /// <summary>Click sounds played on the game manager since the last call.</summary>
    public int Clicks() => Drain().Count(shot => shot.Clip == Game.Click);

    /// <summary>Success sounds played by the level manager since the last call.</summary>
    public int SuccessSounds() => Drain().Count(shot => shot.Clip == Level.SuccessAudio);

    private List<OneShot> Drain()
    {
        var shots = new List<OneShot>();
        Engine.Audio.DrainOneShots(shots);
        return shots;
    }
}
