#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Switches <see cref="Point"/> on once every one of <see cref="Characters"/> stands within the area (a box on the
/// floor around <see cref="Centre"/>), then stops looking. Lets a step wait until a whole group has arrived.
/// </summary>
public class ArrivalGate : Behaviour
{
    public SceneObject? Point;
    public SceneObject[] Characters = Array.Empty<SceneObject>();
    public Vector3 Centre;
    public Vector2 HalfSize;

    protected override void OnFrame()
    {
        foreach (var character in Characters)
            if (!Inside(character.Transform.Position)) return;
        Point?.SetActive(true);
        Enabled = false;
    }

    private bool Inside(Vector3 p) => MathF.Abs(p.X - Centre.X) <= HalfSize.X && MathF.Abs(p.Z - Centre.Z) <= HalfSize.Y;
}
