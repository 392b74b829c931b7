/*
 * Builds a seeded scene of floors, boxes, trigger spots and moving characters, then times physics
 * steps or ray casts in it and prints the figures to the console. Measure repeats Step, first for
 * a set time and then for a set count, with one step number running through both. MeasureRaycasts
 * builds its own scene, steps it once and casts rays while nothing moves. Both get their world
 * from Build, where the order of random draws fixes the layout.
 */
using System.Diagnostics;
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Physics;

/// <summary>
/// Cost of one physics fixed step in a hotel-sized scene: walking characters (movers moved every step),
/// agents' colliders (kinematic bodies moved every step), fixed boxes and trigger spots. Prints median and p95
/// per step and the bytes allocated per step once warmed up.
/// </summary>
public static class PhysicsBench
{
    private const int Movers = 15;
    private const int Agents = 20;
    private const int Triggers = 40;
    /// <summary>Long enough for the JIT to settle on optimised code.</summary>
    private const double WarmUpSeconds = 1.5;
    private const int MeasuredSteps = 5000;
    private const float HalfExtent = 30f;

    public static void Run()
    {
        Measure(600);
        // The subtraction makes the total come to 2000: 1921 boxes, 40 triggers, 15 movers, 20
        // agents and the 4 floor pieces from Build. A change to what Build creates must be matched
        // here.
        Measure(2000 - Movers - Agents - Triggers - 4);
        MeasureRaycasts(2000 - Movers - Agents - Triggers - 4);
    }

    private static void Measure(int boxes)
    {
        var scene = Build(boxes, out var movers, out var agents);
        var world = scene.Engine.Physics;
        // Carries on from warm-up into the measured steps, because headings are computed from it;
        // restarting at 0 would make every character turn abruptly.
        int step = 0;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds) Step(world, movers, agents, step++);
        var times = new double[MeasuredSteps];
        // Holds the starting reading until the loop ends, then the difference. The times array is
        // created before this, so it is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < MeasuredSteps; k++)
        {
            long start = Stopwatch.GetTimestamp();
            Step(world, movers, agents, step++);
            times[k] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Console.WriteLine($"physics step, {world.ColliderCount} colliders ({Movers} movers, {Agents} agents' bodies, {boxes} boxes, {Triggers} triggers): " +
            $"median {times[MeasuredSteps / 2]:0.000} ms, p95 {times[MeasuredSteps * 95 / 100]:0.000} ms, " +
            $"{(double)allocated / MeasuredSteps:0.#} B/step, {world.TriggerPairCount} trigger pairs at the end");
    }

    /// <summary>One fixed step as the engine runs it, with the characters' moves of that step.</summary>
    private static void Step(PhysicsWorld world, CharacterMover[] movers, Transform[] agents, int step)
    {
        // The moves are inside the timed step, so the result includes the characters' own cost as
        // well as the world's.
        MoveEverything(movers, agents, step);
        world.Step(GameTime.FixedDelta);
        world.DispatchTriggers();
    }

    private static void MeasureRaycasts(int boxes)
    {
        var scene = Build(boxes, out _, out _);
        var world = scene.Engine.Physics;
        world.Step(GameTime.FixedDelta);
        var random = new Random(7);
        const int rays = 50000;
        var times = new double[rays];
        int hits = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rays; i++)
        {
            var origin = new Vector3(Next(random, HalfExtent), 1.5f, Next(random, HalfExtent));
            // The direction is not unit length, and the fixed -0.2 makes rays with a small
            // horizontal part steeper. With a horizontal length of 1, a ray from 1.5 m up reaches
            // floor height after about 7.65 m, just inside the 8 m limit; with 1.2 it would need
            // about 9.1 m.
            var direction = new Vector3(Next(random, 1), -0.2f, Next(random, 1));
            long start = Stopwatch.GetTimestamp();
            if (world.Raycast(origin, direction, out _, 8f)) hits++;
            times[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        Console.WriteLine($"ray cast of 8 m among {world.ColliderCount} colliders: median {times[rays / 2]:0.00} µs, " +
            $"p95 {times[rays * 95 / 100]:0.00} µs, {(double)allocated / rays:0.#} B/ray, {hits * 100 / rays}% hit");
    }

    private static Scene Build(int boxes, out CharacterMover[] movers, out Transform[] agents)
    {
        var engine = new Engine();
        var scene = engine.NewEmptyScene("Physics bench");
        // One sequence serves boxes, triggers, movers and agents in that order, so another box
        // count also moves everything placed after the boxes. Equal counts give equal scenes.
        var random = new Random(1234);
        var root = new SceneObject("Hotel");
        for (int i = 0; i < 4; i++)
        {
            var floor = new SceneObject("Floor" + i, root);
            // Four 30 m squares centred at ±15 tile the area from -30 to 30. At -0.1 with a
            // thickness of 0.2, their top lies at height 0, where the boxes and characters stand.
            floor.Transform.Position = new Vector3(i % 2 == 0 ? -HalfExtent / 2 : HalfExtent / 2, -0.1f, i < 2 ? -HalfExtent / 2 : HalfExtent / 2);
            floor.AddComponent<BoxCollider>().Size = new Vector3(HalfExtent, 0.2f, HalfExtent);
        }
        for (int i = 0; i < boxes; i++)
        {
            var box = new SceneObject("Box" + i, root);
            box.Transform.Position = new Vector3(Next(random, HalfExtent), 0.5f, Next(random, HalfExtent));
            box.Transform.EulerAngles = new Vector3(0, random.Next(4) * 30, 0);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.3f + (float)random.NextDouble() * 1.5f, 1f, 0.3f + (float)random.NextDouble() * 1.5f);
        }
        for (int i = 0; i < Triggers; i++)
        {
            var spot = new SceneObject("Spot" + i, root);
            spot.Transform.Position = new Vector3(Next(random, HalfExtent), 1f, Next(random, HalfExtent));
            var box = spot.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
        }
        movers = new CharacterMover[Movers];
        for (int i = 0; i < Movers; i++)
        {
            var character = new SceneObject("Character" + i, root);
            character.Transform.Position = new Vector3(Next(random, HalfExtent - 2), 0, Next(random, HalfExtent - 2));
            // The character's position is at its feet, so the capsule's centre is raised 0.9 m.
            character.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
            movers[i] = character.AddComponent<CharacterMover>();
        }
        agents = new Transform[Agents];
        for (int i = 0; i < Agents; i++)
        {
            var walker = new SceneObject("Walker" + i, root);
            walker.Transform.Position = new Vector3(Next(random, HalfExtent - 2), 0, Next(random, HalfExtent - 2));
            walker.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
            walker.AddComponent<RigidBody>().IsKinematic = true;
            // Only the transform is kept, because agents are moved by writing their position,
            // while movers go through CharacterMover.Move.
            agents[i] = walker.Transform;
        }
        return scene;
    }

    /// <summary>Characters walk in wide circles at 1.5 m/s; agents slide along circles at the same speed.</summary>
    private static void MoveEverything(CharacterMover[] movers, Transform[] agents, int step)
    {
        const float speed = 1.5f;
        for (int i = 0; i < movers.Length; i++)
        {
            // Turning 0.01 radian a step closes a circle in about 628 steps, with a radius of 150
            // × FixedDelta metres. Adding i gives each mover a different heading, so they do not
            // walk in parallel.
            float heading = step * 0.01f + i;
            movers[i].Move(new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * speed * GameTime.FixedDelta);
        }
        for (int i = 0; i < agents.Length; i++)
        {
            float heading = step * 0.01f + i * 0.7f;
            agents[i].Position += new Vector3(MathF.Cos(heading), 0, -MathF.Sin(heading)) * speed * GameTime.FixedDelta;
        }
    }

    /// <summary>
    /// Maps 0 to 1 onto -halfRange to halfRange: with 30, a draw of 0.5 gives 0 and 0.75 gives 15.
    /// </summary>
    private static float Next(Random random, float halfRange) => ((float)random.NextDouble() * 2 - 1) * halfRange;
}
