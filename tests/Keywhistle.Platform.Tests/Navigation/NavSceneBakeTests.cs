/*
 * Checks that BakeFromScene builds a navigation mesh from the box colliders in a scene. Box
 * creates the colliders, the bake picks floors and obstacles by layer mask, and IsWalkable probes
 * single points of the result. The second test covers the mesh's lifetime, which ends with its
 * scene.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Navigation;

public class NavSceneBakeTests
{
    /// <summary>
    /// Layer numbers, not masks: the bake takes 1 &lt;&lt; number, here 256 and 512.
    /// </summary>
    private const int FloorLayer = 8, ObstacleLayer = 9;

    /// <summary>
    /// The position is local to the parent, or in world space without one. The collider is returned
    /// so that callers can set its centre or trigger flag.
    /// </summary>
    private static BoxCollider Box(string name, int layer, Vector3 position, Vector3 size, SceneObject parent = null, bool active = true)
    {
        var obj = new SceneObject(name, parent, active) { Layer = layer };
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(0.1f, 5f, false)]   // the floor's edge, eroded by the radius
    [InlineData(25f, 5f, false)]    // off the floor
    [InlineData(11.2f, 3.8f, false)] // along the turned wall
    [InlineData(11.2f, 6.2f, true)]  // beside the turned wall, inside its world-axis bounds
    [InlineData(3f, 5f, true)]      // a trigger box
    [InlineData(16f, 5f, true)]     // a box on another layer
    [InlineData(6f, 5f, true)]      // an inactive box
    [InlineData(8f, 8f, true)]      // a box above head height
    [InlineData(19.25f, 8.5f, false)] // beside a scaled child box, within the radius only at its scaled size
    public void Bakes_solid_boxes_of_the_chosen_layers_in_their_world_pose(float x, float z, bool walkable)
    {
        var engine = new Engine();
        var scene = engine.NewEmptyScene();
        // The top face is at -0.1 + 0.1 = 0, covering x 0 to 20 and z 0 to 10.
        Box("floor", FloorLayer, new Vector3(10, -0.1f, 5), new Vector3(20, 0.2f, 10));
        var turned = new SceneObject("turned");
        turned.Transform.Position = new Vector3(10, 0, 5);
        turned.Transform.EulerAngles = new Vector3(0, 45, 0);
        // Turned by 45 degrees, the wall runs towards +X and -Z. (11.2, 3.8) is 1.7 along its half
        // length of 2, while (11.2, 6.2) is 1.7 off to the side.
        Box("wall", ObstacleLayer, Vector3.Zero, new Vector3(4, 1, 0.4f), turned).Center = new Vector3(0, 0.5f, 0);
        Box("trigger", ObstacleLayer, new Vector3(3, 0.5f, 5), Vector3.One).IsTrigger = true;
        Box("other layer", 0, new Vector3(16, 0.5f, 5), Vector3.One);
        Box("hidden", ObstacleLayer, new Vector3(6, 0.5f, 5), Vector3.One, active: false);
        // The underside is at 2.5 - 0.5 = 2, which leaves room to walk below.
        Box("lamp", ObstacleLayer, new Vector3(8, 2.5f, 8), Vector3.One);
        var scaled = new SceneObject("scaled");
        scaled.Transform.Position = new Vector3(18, 0, 8);
        scaled.Transform.LocalScale = new Vector3(2, 1, 2);
        // The parent's scale puts the crate at (18.5, 8.5) with width 1, so its east face is at x
        // = 19, 0.25 from the probe. Without scaling its size, the face would be 0.5 away.
        Box("crate", ObstacleLayer, new Vector3(0.25f, 0.5f, 0.25f), new Vector3(0.5f, 1, 0.5f), scaled);

        engine.Navigation.BakeFromScene(scene, 1 << FloorLayer, 1 << ObstacleLayer);

        Assert.Equal(walkable, engine.Navigation.IsWalkable(new Vector3(x, 0, z)));
    }

    [Fact]
    public void A_mesh_baked_from_a_scene_goes_when_the_scene_unloads()
    {
        var engine = new Engine();
        var scene = engine.NewEmptyScene();
        Box("floor", FloorLayer, new Vector3(5, -0.1f, 5), new Vector3(10, 0.2f, 10));
        engine.Navigation.BakeFromScene(scene, 1 << FloorLayer, 0);
        // While the mesh exists, ground beyond the floor is not walkable; the same point becomes
        // walkable once the mesh is gone.
        Assert.False(engine.Navigation.IsWalkable(new Vector3(20, 0, 20)));

        // Opening another scene unloads the first, and its mesh must go with it.
        engine.NewEmptyScene("next");

        Assert.Null(engine.Navigation.Mesh);
        Assert.True(engine.Navigation.IsWalkable(new Vector3(20, 0, 20)));
    }
}
