/*
 * Opens the vehicle showroom with chosen progress, score and ownership in the store, browses it
 * with the on-screen buttons, and checks both the panels and what is written back. Open seeds an
 * in-memory store and starts the scene; ShowVehicle then presses Next until the wanted vehicle is
 * up. The index on display is the static gameplay.count, which outlives the scene. A vehicle can
 * be played if it is free, paid for, or opened by the stored level. The camera tests compare
 * positions with pos1 to pos3, one viewpoint per vehicle.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The vehicle showroom: prices, unlocking by progress, buying with the score, and the camera's approach.</summary>
public class ShowroomTests
{
    /// <summary>
    /// The store is replaced before anything is written, and freshProfile is false so that the
    /// start keeps the seeded values. car1 and car2 are written only when non-zero, because tests
    /// use HasKey to tell an unowned vehicle from a stored one. With firstFrame false the caller
    /// can move objects before the showroom's first frame.
    /// </summary>
    private static (FrontEndRun run, gameplay showroom) Open(int level = 0, int score = 0, int car1 = 0, int car2 = 0, bool firstFrame = true)
    {
        StoredSettings.UseMemory();
        StoredSettings.SetInt("Level", level);
        StoredSettings.SetInt("TotalScore", score);
        if (car1 != 0) StoredSettings.SetInt("car1", car1);
        if (car2 != 0) StoredSettings.SetInt("car2", car2);
        var run = FrontEndRun.Start(freshProfile: false, scene: GameScenes.Showroom);
        if (firstFrame) run.Frames(1);
        return (run, run.Component<gameplay>());
    }

    /// <summary>
    /// Counts from the vehicle on show, so index names the vehicle reached only when vehicle 0 is
    /// on display.
    /// </summary>
    private static void ShowVehicle(FrontEndRun run, int index)
    {
        for (int i = 0; i < index; i++) run.Press("Next vehicle");
    }

    /// <summary>
    /// Expected state of one vehicle. Buy and Play mean that the button can be reached; a null
    /// Unlock means that the unlock panel is hidden.
    /// </summary>
    public record Shown(string Price, float Bar, bool Prices, bool Buy, bool Play, string Unlock, bool Locked);

    /// <summary>
    /// Columns are name, level, score, car1, car2, index and expected state. The rows sit on both
    /// sides of each unlock: vehicle 1 is locked at level 3 and open at 4, vehicle 2 is locked at 6
    /// and open at 7. A vehicle opened by level keeps its price text; a stored purchase shows
    /// OWNED.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, Shown> Table => new()
    {
        { "vehicle 0 is free", 0, 0, 0, 0, 0, new("FREE", 0.5f, true, false, true, null, false) },
        { "vehicle 1 locked at level 3", 3, 0, 0, 0, 1, new("1,200", 0.7f, true, true, false, "Auto Unlocked after 4th Level", true) },
        { "vehicle 1 open at level 4", 4, 0, 0, 0, 1, new("1,200", 0.7f, true, false, true, null, false) },
        { "vehicle 1 owned", 0, 0, 1, 0, 1, new("OWNED", 0.7f, true, false, true, null, false) },
        { "vehicle 2 locked at level 6", 6, 0, 0, 0, 2, new("2,000", 1.0f, true, true, false, "Auto Unlocked after 7th Level", true) },
        { "vehicle 2 open at level 7", 7, 0, 0, 0, 2, new("2,000", 1.0f, true, false, true, null, false) },
        { "vehicle 2 owned", 0, 0, 0, 1, 2, new("OWNED", 1.0f, true, false, true, null, false) },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_vehicle_shows_its_price_bar_and_lock_state(string name, int level, int score, int car1, int car2, int index, Shown expected)
    {
        var (run, showroom) = Open(level, score, car1, car2);
        ShowVehicle(run, index);

        Assert.True(gameplay.count == index, name);
        Assert.Equal(expected.Price, showroom.carprice.Text);
        Assert.Equal(expected.Bar, showroom.HealthBar.FillAmount, 3);
        Assert.Equal(expected.Prices, showroom.prices.ActiveSelf);
        Assert.Equal(expected.Buy, run.Reachable("Buy") != null);
        Assert.Equal(expected.Play, run.Reachable("Play vehicle") != null);
        Assert.Equal(expected.Unlock != null, showroom.UnlockPanel.ActiveSelf);
        if (expected.Unlock != null) Assert.Equal(expected.Unlock, showroom.Unlocktext.Text);
        Assert.Equal(expected.Locked, showroom.LockedBike.ActiveSelf);
        for (int i = 0; i < 3; i++) Assert.Equal(i == index, showroom.bikes[i].ActiveSelf);
        Assert.Equal(index > 0, run.Reachable("Previous vehicle") != null);
    }

    /// <summary>
    /// Vehicle 1 comes into view twice at level 4. Arriving from vehicle 0, with the panel down,
    /// writes nothing; arriving from the locked vehicle 2, with the panel up, writes car1 = 1 and
    /// takes the panel down.
    /// </summary>
    [Fact]
    public void An_open_vehicle_is_stored_as_owned_only_when_it_comes_into_view_with_the_unlock_panel_up()
    {
        var (run, showroom) = Open(level: 4);
        ShowVehicle(run, 1);
        Assert.False(StoredSettings.HasKey("car1"));

        // Vehicle 2 is still locked at level 4: its panel is up when the player comes back to vehicle 1.
        run.Press("Next vehicle");
        Assert.True(showroom.UnlockPanel.ActiveSelf);
        run.Press("Previous vehicle");

        Assert.Equal(1, StoredSettings.GetInt("car1"));
        Assert.False(showroom.UnlockPanel.ActiveSelf);
        Assert.False(showroom.LockedBike.ActiveSelf);
        Assert.NotNull(run.Reachable("Play vehicle"));
    }

    /// <summary>
    /// A score equal to the price is enough: 1200 buys vehicle 1 and leaves 0, while 1199 is
    /// refused. The level stays 0, so progress opens nothing and Buy is on offer.
    /// </summary>
    [Theory]
    [InlineData(1, 1199, false)]
    [InlineData(1, 1200, true)]
    [InlineData(2, 1999, false)]
    [InlineData(2, 2000, true)]
    [InlineData(2, 2500, true)]
    public void Buying_needs_the_price_in_score_and_confirming_spends_it(int index, int score, bool affordable)
    {
        var (run, showroom) = Open(score: score);
        ShowVehicle(run, index);
        run.Press("Buy");

        Assert.False(showroom.maincanvas.GameObject.ActiveSelf);
        if (!affordable)
        {
            Assert.True(showroom.notEnoughscr.GameObject.ActiveSelf);
            Assert.Null(run.Reachable("Buy yes"));
            run.Press("Not enough OK");
            Assert.True(showroom.maincanvas.GameObject.ActiveSelf);
            Assert.Equal(score, StoredSettings.GetInt("TotalScore"));
            Assert.False(StoredSettings.HasKey("car" + index));
            return;
        }
        string priceText = index == 1 ? "1,200" : "2,000";
        Assert.Equal($"Spend {priceText} of your score on this vehicle? It stays yours for good.", showroom.buyMessage.Text);
        run.Press("Buy yes");

        int price = index == 1 ? 1200 : 2000;
        Assert.True(showroom.prices.ActiveSelf);
        Assert.Equal("OWNED", showroom.carprice.Text);
        Assert.Equal(score - price, StoredSettings.GetInt("TotalScore"));
        Assert.Equal((score - price).ToString(), showroom.score.Text);
        Assert.Equal(1, StoredSettings.GetInt("car" + index));
        Assert.True(showroom.maincanvas.GameObject.ActiveSelf);
        Assert.NotNull(run.Reachable("Play vehicle"));
        Assert.Null(run.Reachable("Buy"));
        Assert.False(showroom.UnlockPanel.ActiveSelf);
        Assert.False(showroom.LockedBike.ActiveSelf);
    }

    /// <summary>
    /// After the first purchase 1800 points remain, still enough for the price of 1200, so a lack
    /// of score cannot be what stops the second one.
    /// </summary>
    [Fact]
    public void A_purchase_confirmed_twice_spends_the_price_once()
    {
        var (run, showroom) = Open(score: 3000);
        ShowVehicle(run, 1);
        run.Press("Buy");
        run.Press("Buy yes");

        showroom.BUYCAR();

        Assert.Equal(1800, StoredSettings.GetInt("TotalScore"));
        // The score label has no thousands separator, unlike the price label.
        Assert.Equal("1800", showroom.score.Text);
        Assert.True(showroom.maincanvas.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A score of 5000 covers the price of 2000, so only the answer no keeps the vehicle from being
    /// bought.
    /// </summary>
    [Fact]
    public void Declining_the_confirmation_keeps_score_and_lock()
    {
        var (run, showroom) = Open(score: 5000);
        ShowVehicle(run, 2);
        run.Press("Buy");
        run.Press("Buy no");

        Assert.Equal(5000, StoredSettings.GetInt("TotalScore"));
        Assert.False(StoredSettings.HasKey("car2"));
        Assert.NotNull(run.Reachable("Buy"));
        Assert.True(showroom.LockedBike.ActiveSelf);
    }

    [Fact]
    public void Next_stops_at_the_last_vehicle_and_back_returns_to_the_free_one()
    {
        var (run, showroom) = Open();
        ShowVehicle(run, 3);
        Assert.Equal(2, gameplay.count);
        Assert.True(showroom.bikes[2].ActiveSelf);
        Assert.NotNull(run.Reachable("Next vehicle"));

        ShowVehicle(run, 0);
        run.Press("Previous vehicle");
        run.Press("Previous vehicle");
        Assert.Equal(0, gameplay.count);
        Assert.True(showroom.bikes[0].ActiveSelf && !showroom.bikes[1].ActiveSelf && !showroom.bikes[2].ActiveSelf);
        Assert.Equal("FREE", showroom.carprice.Text);
        Assert.Equal(0.5f, showroom.HealthBar.FillAmount);
        Assert.Null(run.Reachable("Previous vehicle"));
        // Coming back to vehicle 0 hides the prices panel, whereas the table above expects it up
        // for the same vehicle when the showroom has just opened.
        Assert.False(showroom.prices.ActiveSelf);
        Assert.False(showroom.LockedBike.ActiveSelf);
    }

    [Fact]
    public void The_camera_eases_toward_its_viewpoint_until_journey_over_speed_and_then_jumps_to_each_new_one()
    {
        var (run, showroom) = Open();
        // The easing time is the distance from the camera to pos2 divided by speed, even though
        // the first viewpoint is pos1.
        float arrival = Vector3.Distance(showroom.cam.Position, showroom.pos2.Position) / showroom.speed;
        // Starts at one frame because Open has already run it.
        float elapsed = FrontEndRun.Frame, distance = float.MaxValue;
        for (; elapsed < 0.5f; elapsed += FrontEndRun.Frame)
        {
            float now = Vector3.Distance(showroom.cam.Position, showroom.pos1.Position);
            Assert.True(now < distance, $"the camera stopped approaching at {elapsed:0.00} s");
            distance = now;
            run.Frames(1);
        }

        // Early on, a change of vehicle is eased into as well.
        run.Press("Next vehicle");
        Assert.True(Vector3.Distance(showroom.cam.Position, showroom.pos2.Position) > 1f);
        // Runs out the rest of the easing time; from then on a single press puts the camera on the
        // new viewpoint.
        run.Advance(arrival - elapsed);
        AssertAt(showroom, showroom.pos2);

        foreach (var (forward, viewpoint) in new[] { (true, showroom.pos3), (false, showroom.pos2), (false, showroom.pos1) })
        {
            run.Press(forward ? "Next vehicle" : "Previous vehicle");
            AssertAt(showroom, viewpoint);
        }
    }

    /// <summary>
    /// The light turns with the camera, so its rotation is checked too, but not its position.
    /// </summary>
    private static void AssertAt(gameplay showroom, Transform viewpoint)
    {
        Assert.True(Vector3.Distance(showroom.cam.Position, viewpoint.Position) < 1e-3f);
        Assert.True(MathX.Angle(showroom.cam.Rotation, viewpoint.Rotation) < 0.1f);
        Assert.True(MathX.Angle(showroom.light.Transform.Rotation, viewpoint.Rotation) < 0.1f);
    }

    /// <summary>
    /// The camera is moved before the first frame, so the distance to pos2, and with it the easing
    /// time, is 0. Dividing by that would give NaN or infinity, hence the check for finite values.
    /// </summary>
    [Fact]
    public void A_camera_that_starts_on_pos2_is_at_its_viewpoint_at_once()
    {
        var (run, showroom) = Open(firstFrame: false);
        showroom.cam.Position = showroom.pos2.Position;
        run.Frames(1);

        Assert.True(float.IsFinite(showroom.cam.Position.X) && float.IsFinite(showroom.cam.Rotation.W));
        AssertAt(showroom, showroom.pos1);
    }

    /// <summary>
    /// Level 7 opens vehicle 2 without a purchase, so its Play button can be pressed. Menu and
    /// Escape each get a showroom of their own, since either one leaves the scene.
    /// </summary>
    [Fact]
    public void Play_starts_the_hotel_with_the_vehicle_on_display_and_menu_and_back_key_go_home()
    {
        var (run, _) = Open(level: 7);
        ShowVehicle(run, 2);
        run.Press("Play vehicle");
        Assert.Equal(GameScenes.HotelName, run.Active.Name);
        Assert.Equal(2, gameplay.count);

        var (menu, _) = Open();
        menu.Press("Menu");
        Assert.True(menu.RunUntil(() => menu.Active.BuildIndex == GameScenes.FrontEnd, 0.5f));
        var (key, _) = Open();
        key.Hold(Key.Escape);
        Assert.True(key.RunUntil(() => key.Active.BuildIndex == GameScenes.FrontEnd, 0.5f));
    }
}
