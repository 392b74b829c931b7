/*
 * Compares the ten mission start markers with the trigger boxes of the door faces in the loaded
 * level. Marker positions are tested against each face in that face's own axes, and the overlaps
 * are gathered so that one failure reports them together.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

/// <summary>No mission starts the manager inside a door's volume, where the door would take him for someone passing.</summary>
public class StartMarkerTests
{
    /// <summary>
    /// Margin added around a face on both horizontal axes, standing for the width of the
    /// character's body.
    /// </summary>
    private const float BodyRadius = 0.3f;

    [Fact]
    public void No_mission_start_marker_overlaps_a_door_face()
    {
        // Constructed for its effect: it loads the level that LevelManager.instance then refers
        // to. The runner itself is not needed.
        new MissionRunner(0, idle: true);
        var level = LevelManager.instance;
        var markers = new[]
        {
            level.m_l1PlayerPosition, level.m_l2PlayerPosition, level.m_l3PlayerPosition, level.m_l4PlayerPosition,
            level.m_l5PlayerPosition, level.m_l6PlayerPosition, level.m_l7PlayerPosition, level.m_l8PlayerPosition,
            level.m_l9PlayerPosition, level.m_l10PlayerPosition,
        };
        var faces = new List<BoxCollider>();
        level.GameObject.Scene.Collect(faces, includeInactive: true);
        // A door face is recognised by being a trigger directly under an object named "Faces";
        // renaming that parent would empty the list.
        faces.RemoveAll(f => !f.IsTrigger || f.GameObject.Transform.Parent?.GameObject.Name != "Faces");
        // Without this minimum, a level with no faces found would pass the test.
        Assert.True(faces.Count >= 8, $"found {faces.Count} door faces");

        var overlaps = new List<string>();
        for (int m = 0; m < markers.Length; m++)
        {
            var places = new List<Vector3> { markers[m].Transform.Position };
            // A marker's first child, where there is one, is checked as a second position.
            if (markers[m].Transform.ChildCount > 0) places.Add(markers[m].Transform.GetChild(0).Position);
            foreach (var place in places)
                foreach (var face in faces)
                    if (Overlaps(face, place))
                        overlaps.Add($"mission {m + 1} at {place} in {face.GameObject.Transform.Parent.Parent.GameObject.Name} {face.GameObject.Name}");
        }
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    private static bool Overlaps(BoxCollider face, Vector3 place)
    {
        // Height is ignored, so a marker above or below the face still counts. With a half width
        // of 1, a local X of 1.2 overlaps, since it is below 1.3.
        var local = face.Transform.InverseTransformPoint(place) - face.Center;
        var half = face.Size / 2;
        return MathF.Abs(local.X) < half.X + BodyRadius && MathF.Abs(local.Z) < half.Z + BodyRadius;
    }
}
