/*
 * Builds the parking place with its three vehicles and checks which one is shown for a given
 * showroom count, stored level and ownership. The count is static and the rest comes from the
 * store, so all of it is set before the place is activated, which is when the choice is made. The
 * first test covers vehicles the player may use and a count out of range; the second covers
 * vehicles that are still locked.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The play scene shows the vehicle chosen in the showroom, with its controls and the follow camera on it.</summary>
public class VehicleChoiceTests
{
    /// <summary>
    /// Vehicle 2 is allowed by purchase or by level 7 alone. Count 7 matches no vehicle: the first
    /// one is still shown with its controls, but getCurrentChoice gives null and the camera keeps
    /// its earlier target.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0, 0)]
    [InlineData(1, "car1", 0, 1)]
    [InlineData(2, "car2", 0, 2)]
    [InlineData(2, null, 7, 2)]
    [InlineData(7, null, 0, -1)]
    public void The_chosen_vehicle_its_controls_and_the_camera_target_follow_the_showroom_count(int count, string owned, int level, int chosen)
    {
        var engine = Fixtures.GameFixture.NewEngine();
        gameplay.count = count;
        if (owned != null) StoredSettings.SetInt(owned, 1);
        StoredSettings.SetInt("Level", level);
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

    /// <summary>
    /// Levels 3 and 6 are one short of the unlocks at 4 and 7. Here the first vehicle becomes the
    /// current choice, not null as with a count out of range.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(2, 0)]
    public void A_locked_unpaid_vehicle_left_on_display_gives_way_to_the_free_one_in_the_hotel(int count, int level)
    {
        Fixtures.GameFixture.NewEngine();
        gameplay.count = count;
        StoredSettings.SetInt("Level", level);
        // With vehicle 2 on display, vehicle 1 is owned, which shows that the fallback is the free
        // vehicle and not another one the player has bought.
        StoredSettings.SetInt("car1", count == 2 ? 1 : 0);
        var place = new SceneObject("Parking", active: false);
        var chooser = ParkedVehicle.Build(place, new Vector3(6, 0, -15), 0);

        place.SetActive(true);

        Assert.True(chooser.FirstChoice.ActiveSelf);
        Assert.False(chooser.SecondChoice.ActiveSelf || chooser.ThirdChoice.ActiveSelf);
        Assert.Same(chooser.FirstChoice, chooser.getCurrentChoice());
    }
}
