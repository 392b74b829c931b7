using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.FollowCamera;

/// <summary>
/// Through a mission the bot plays with mischief (detours, turning back), no wall, sign or shut door stands between
/// the follow camera and the character it follows.
/// </summary>
[Trait("Category", "Slow")]
public class FollowViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void No_wall_or_door_stands_between_the_camera_and_the_character_it_follows(int levelIndex)
    {
        var runner = new MissionRunner(levelIndex, mischiefSeed: 1);
        var level = LevelManager.instance;
        var follow = level.m_PlayerCamera.GetComponent<VehicleCamera>();
        var shapes = new List<MeshShape>();
        level.GameObject.Scene.Collect(shapes);
        var hidden = new List<string>();
        int frame = 0;

        var outcome = runner.Play(300, () =>
        {
            if (frame++ % 5 != 0 || !follow.Enabled || follow.Switch != 0 || follow.target == null) return;
            var camera = follow.Transform.Position;
            foreach (float height in new[] { 0.3f, 1.0f, 1.6f })
            {
                var point = follow.target.Position + new Vector3(0, height, 0);
                // The camera may sit on a blocking surface: the line stops just short of it.
                var eye = camera + Vector3.Normalize(point - camera) * 0.1f;
                foreach (var shape in shapes)
                    if (shape.Visible && shape.GameObject.ActiveInHierarchy && shape.Shape == ShapeKind.Box && Broad(shape)
                        && (shape.GameObject.Layer == Layers.Walls || ShutDoorLeaf(shape))
                        && !shape.Transform.IsChildOf(follow.target) && StartViewTests.Crosses(shape, eye, point))
                        hidden.Add($"{GameTime.Time:0.0} s {height} behind {shape.GameObject.Name} from {eye}");
            }
        });

        Assert.Equal(PlayOutcome.Success, outcome);
        Assert.True(hidden.Count == 0, $"{hidden.Count} hidden views: {string.Join(", ", hidden.Take(8))}");
    }

    // Wider than half a metre both ways across its largest face: walls, signs, the canopy, not skirting or caps.
    private static bool Broad(MeshShape shape)
    {
        var size = new[] { shape.Size.X, shape.Size.Y, shape.Size.Z }.OrderDescending().ToArray();
        return size[1] > 0.5f;
    }

    private static bool ShutDoorLeaf(MeshShape shape)
    {
        for (var t = shape.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<DoorHold>() != null) return t.GameObject.GetComponent<BoxCollider>().Enabled;
        return false;
    }
}
