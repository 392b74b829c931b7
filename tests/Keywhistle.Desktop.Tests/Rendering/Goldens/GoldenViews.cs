using System.Numerics;

namespace Keywhistle.Desktop.Tests.Rendering.Goldens;

/// <summary>A camera pose over the hotel whose picture is kept as a golden image, named by the file it is kept in.</summary>
internal sealed record GoldenView(string Name, Vector3 Eye, Vector3 Target, bool CastLineUp = false);

/// <summary>One view per hotel area (two outside: the grounds from above and the lawn), and the whole cast lined up in the lobby.</summary>
internal static class GoldenViews
{
    public static readonly GoldenView[] All =
    {
        new("lobby", new(0, 4.2f, -8.4f), new(0, 0.6f, 1.5f)),
        new("office", new(-11f, 3.6f, -8f), new(-18f, 0.4f, -0.5f)),
        new("guest-room", new(11f, 3.6f, -8f), new(19.5f, 0.4f, 0)),
        new("corridor", new(-19f, 2.4f, 8f), new(6f, 1.1f, 8f)),
        new("kitchen", new(-10.8f, 4.2f, 10.8f), new(-19f, 0.6f, 19f)),
        new("restaurant", new(0, 4.4f, 10.6f), new(0, 0.4f, 19f)),
        new("storage", new(10.8f, 4.2f, 10.8f), new(19f, 0.6f, 19f)),
        new("grounds", new(-4f, 34f, -30f), new(-4f, 0, 6f)),
        new("lawn", new(-24.6f, 6f, 10f), new(-36f, 0, 16f)),
        new("cast", new(0, 1.9f, -8.4f), new(0, 0.9f, -3f), CastLineUp: true),
    };
}
