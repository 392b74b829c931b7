/*
 * Walks the manager through each of the four doors along awkward paths and requires his room to
 * stay shown throughout. Walk loads the hotel, moves characters by setting their positions, and
 * after every frame notes in Dark whether the contents of the manager's room are off. The tests
 * describe their paths as distances along a door's Inward from its Centre, so the same steps serve
 * all four doors.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;
using static HotelLayout;

namespace Keywhistle.Game.Tests.Building;

/// <summary>
/// The hotel's four rooms behind doors, walked through by hand in a loaded hotel: whatever the path through a door,
/// and whoever went first, the room the manager stands in stays shown.
/// </summary>
public class HotelRoomsTests
{
    /// <summary>A door: its room's contents, the door plane's centre and the way into the room.</summary>
    public sealed record Door(string Room, string Contents, Vector3 Centre, Vector3 Inward);

    /// <summary>
    /// Centre plus a multiple of Inward lies in the room, and minus lies in front of it. For the
    /// office, 2.5 inward means 2.5 towards -x from OfficeEast.
    /// </summary>
    private static readonly Door[] Doors =
    {
        new(HotelAreas.Office, "Office Items", new Vector3(OfficeEast, 0, -2.3f), -Vector3.UnitX),
        new(HotelAreas.GuestRoom, "Room 101 Items", new Vector3(RoomWest, 0, -2.3f), Vector3.UnitX),
        new(HotelAreas.Kitchen, "Kitchen Items", new Vector3(-17.1f, 0, CorridorNorth), Vector3.UnitZ),
        new(HotelAreas.Storage, "Storage Items", new Vector3(17.1f, 0, CorridorNorth), Vector3.UnitZ),
    };

    /// <summary>
    /// Indexes into Doors, to be kept in step with it: a door added there is not tested until its
    /// index is listed here.
    /// </summary>
    public static TheoryData<int> DoorIndices => new() { 0, 1, 2, 3 };

    private sealed class Walk
    {
        private readonly MissionRunner _runner;
        public readonly SceneObject Manager;
        /// <summary>
        /// Gets one entry per dark frame, so it can grow long; the failure messages show the first
        /// three.
        /// </summary>
        public readonly List<string> Dark = new();

        public Walk()
        {
            // Mission 9's hotel: nobody but the manager walks near these doors unasked.
            _runner = new MissionRunner(6, idle: true);
            while (!LevelManager.instance.readytoGo) Frame();
            // Taken only once the level is ready. Until then Manager is null and Frame skips its
            // check.
            Manager = LevelManager.instance.lbehaviours.m_Manager;
        }

        public void Frame(SceneObject walker = null, Vector3 to = default)
        {
            // The input is empty, so no click sends the manager anywhere and only the test moves
            // him.
            _runner.Engine.Frame(MissionRunner.Step, _runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
            _runner.Session.AfterFrame();
            if (Manager == null) return;
            string area = HotelAreas.At(Manager.Transform.Position);
            var door = Doors.FirstOrDefault(d => d.Room == area);
            // An area without a door in the table, such as the corridor, gives null and is not
            // checked.
            if (door != null && !SceneObject.Find(door.Contents).ActiveSelf) Dark.Add($"{area} at {GameTime.Time:0.0} s");
        }

        /// <summary>Walks the character (and a leader ahead of him, if any) to the point at walking pace.</summary>
        public void WalkTo(Vector3 to, SceneObject leader = null, Vector3 leaderTo = default)
        {
            const float speed = 1.6f;
            // Stops after 2000 frames even if the point has not been reached.
            for (int i = 0; i < 2000; i++)
            {
                bool there = Step(Manager, to, speed);
                // The &= still calls Step when the manager has arrived, so both keep moving until
                // both are there.
                if (leader != null) there &= Step(leader, leaderTo, speed);
                Frame();
                if (there) return;
            }
        }

        public void Stand(float seconds)
        {
            for (float t = 0; t < seconds; t += MissionRunner.Step) Frame();
        }

        private static bool Step(SceneObject who, Vector3 to, float speed)
        {
            var at = who.Transform.Position;
            // Keeps the character's own height, so the y of the target is ignored.
            var flat = new Vector3(to.X, at.Y, to.Z);
            who.Transform.Position = MathX.MoveTowards(at, flat, speed * MissionRunner.Step);
            return Vector3.Distance(who.Transform.Position, flat) < 0.01f;
        }

        public void Place(SceneObject who, Vector3 at) => who.Transform.Position = at;
    }

    [Theory]
    [MemberData(nameof(DoorIndices))]
    public void Following_a_staff_member_in_leaves_the_room_shown(int door)
    {
        var d = Doors[door];
        var walk = new Walk();
        var staff = LevelManager.instance.lbehaviours.m_MaleStaff;
        // Switched off so that navigation does not pull the staff member away from the positions
        // set here.
        staff.GetComponent<NavAgent>().Enabled = false;
        walk.Place(walk.Manager, d.Centre - 3.5f * d.Inward);
        walk.Place(staff, d.Centre - 2f * d.Inward);
        walk.Stand(6);

        // Both cover 6 units, from -3.5 to 2.5 and from -2 to 4, so the staff member stays 1.5
        // ahead all the way through the door.
        walk.WalkTo(d.Centre + 2.5f * d.Inward, staff, d.Centre + 4f * d.Inward);
        // Fifteen seconds outlast the five-second shut and the room check's countdown of about
        // ten, the two things that could switch the room off.
        walk.Stand(15);
        Assert.True(walk.Dark.Count == 0, "dark around the manager: " + string.Join(", ", walk.Dark.Take(3)));
        Assert.True(SceneObject.Find(d.Contents).ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(DoorIndices))]
    public void Turning_back_in_the_doorway_leaves_the_room_shown(int door)
    {
        var d = Doors[door];
        var walk = new Walk();
        walk.Place(walk.Manager, d.Centre + 2.5f * d.Inward);
        walk.Stand(1);

        // Stops 0.3 short of the door plane, so the manager comes into the doorway without leaving
        // the room.
        walk.WalkTo(d.Centre + 0.3f * d.Inward);
        walk.WalkTo(d.Centre + 2.5f * d.Inward);
        walk.Stand(15);
        // And in from outside, a step into the doorway, and back in again.
        walk.WalkTo(d.Centre - 0.6f * d.Inward);
        walk.WalkTo(d.Centre + 2.5f * d.Inward);
        walk.Stand(15);
        Assert.True(walk.Dark.Count == 0, "dark around the manager: " + string.Join(", ", walk.Dark.Take(3)));
    }

    [Theory]
    [MemberData(nameof(DoorIndices))]
    public void Standing_in_the_doorway_for_half_a_minute_leaves_the_room_shown(int door)
    {
        var d = Doors[door];
        var walk = new Walk();
        walk.Place(walk.Manager, d.Centre + 2.5f * d.Inward);
        walk.Stand(1);

        walk.WalkTo(d.Centre + 0.4f * d.Inward);
        // Half a minute spans several shut delays and room check countdowns while he stands there.
        walk.Stand(30);
        Assert.True(walk.Dark.Count == 0, "dark around the manager: " + string.Join(", ", walk.Dark.Take(3)));
        Assert.True(SceneObject.Find(d.Contents).ActiveSelf);
    }
}
