using System.Numerics;

namespace Keywhistle.Platform.Tests.Navigation;

/// <summary>Small floor plans for navigation tests.</summary>
internal static class NavTestLayouts
{
    public const float Radius = 0.3f;

    public static NavBakeSettings Open(float width = 20, float depth = 12)
    {
        var settings = new NavBakeSettings { AgentRadius = Radius };
        settings.Floors.Add(NavBox.Floor(0, 0, width, depth));
        return settings;
    }

    public static NavBox Block(float x, float z, float sizeX, float sizeZ, float yaw = 0) =>
        new(new Vector3(x, 1, z), new Vector3(sizeX, 2, sizeZ), yaw);

    /// <summary>A wall across the floor at x = wallX with one opening from doorMin to doorMax along z.</summary>
    public static NavBakeSettings WallWithDoor(float wallX, float doorMin, float doorMax, float depth = 12)
    {
        var settings = Open(20, depth);
        settings.Obstacles.Add(Block(wallX, doorMin / 2, 0.2f, doorMin));
        settings.Obstacles.Add(Block(wallX, (doorMax + depth) / 2, 0.2f, depth - doorMax));
        return settings;
    }

    /// <summary>Pillars, a turned box and a long wall: corners of every kind.</summary>
    public static NavBakeSettings Pillars()
    {
        var settings = Open();
        settings.Obstacles.Add(Block(4, 3, 1, 1));
        settings.Obstacles.Add(Block(4, 8, 1.5f, 1));
        settings.Obstacles.Add(Block(9, 6, 3, 0.4f, yaw: 30));
        settings.Obstacles.Add(Block(13, 4, 0.3f, 6));
        settings.Obstacles.Add(Block(16, 9, 2, 2, yaw: 45));
        return settings;
    }

    /// <summary>Boxes scattered by a fixed sequence, so the layout is the same every run.</summary>
    public static NavBakeSettings Scattered(int count, float width, float depth, uint seed)
    {
        var settings = Open(width, depth);
        var numbers = new Sequence(seed);
        for (int i = 0; i < count; i++)
        {
            float x = numbers.Next(1, width - 1), z = numbers.Next(1, depth - 1);
            float yaw = i % 4 == 0 ? numbers.Next(0, 90) : 0;
            settings.Obstacles.Add(Block(x, z, numbers.Next(0.2f, 2.5f), numbers.Next(0.2f, 2.5f), yaw));
        }
        return settings;
    }

    /// <summary>A fixed linear congruential sequence.</summary>
    public sealed class Sequence(uint seed)
    {
        private uint _state = seed;

        public float Next(float min, float max)
        {
            _state = _state * 1664525u + 1013904223u;
            return min + (_state >> 8) / (float)(1 << 24) * (max - min);
        }
    }
}
