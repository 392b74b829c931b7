using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The play scene shows the vehicle chosen in the showroom, with its controls and the follow camera on it.</summary>
public class VehicleChoiceTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, -1)]
    public void The_chosen_vehicle_its_controls_and_the_camera_target_follow_the_showroom_count(int count, int chosen)
    {
        var engine = Fixtures.GameFixture.NewEngine();
        gameplay.count = count;
        var place = new SceneObject("Parking", active: false);
        var chooser = ParkedVehicle.Build(place, new Vector3(6, 0, -15), 0);
        var camera = new SceneObject("Player camera").AddComponent<VehicleCamera>();
        var earlierTarget = new SceneObject("Manager").Transform;
        camera.target = earlierTarget;
        chooser.PlayerCam = camera.GameObject;
        var controls = new[] { "FC", "SC", "TC" }.Select(n => new SceneObject("Buttons " + n, active: false)).ToArray();
        (chooser.buttonsForFC, chooser.buttonsForSC, chooser.buttonsForTC) = (controls[0], controls[1], controls[2]);

        place.SetActive(true);

        var vehicles = new[] { chooser.FirstChoice, chooser.SecondChoice, chooser.ThirdChoice };
        int shown = chosen < 0 ? 0 : chosen;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == shown, vehicles[i].ActiveSelf);
            Assert.Equal(i == shown, controls[i].ActiveSelf);
        }
        Assert.Equal(chosen < 0 ? null : vehicles[chosen], chooser.getCurrentChoice());
        Assert.Equal(chosen < 0 ? earlierTarget : vehicles[chosen].Transform, camera.target);
        Assert.Equal(new Vector3(6, 0, -15), vehicles[shown].Transform.Position);
    }
}
