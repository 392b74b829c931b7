/*
 * Holds the table of expectations that HandlerStepTests runs. Build gathers StoryStep records from
 * one method per mission, and small helpers write the expected entries in the text form that
 * SceneState.Capture produces, so both sides compare as strings. A step is judged by the
 * difference between two fresh scenes, arranged alike, of which one gets the call. An arrangement
 * therefore has to leave the scene in a state that the call can still change. A handler added to
 * StoryStep.Calls needs a step for missions 1 to 10 here, and step names must stay distinct.
 */
using static Keywhistle.Game.Tests.Story.Handlers.StoryStep;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>Every handler of every mission (0: before any mission was started), with what its call changes.</summary>
public static class StorySteps
{
    /// <summary>
    /// The ended flag is set in the handler's own frame. The success window opens seconds later,
    /// too late for a step to see, so the flag stands for the win.
    /// </summary>
    private const string Success = "Level.ended=True";
    /// <summary>
    /// The leading "!" demands that the key exists and stays the same. It is paired with
    /// Instruction entries to show that the new text goes to one label and leaves the other alone.
    /// </summary>
    private const string StartInfoKept = "!StartInfo.text";
    private const string JoystickHidden = "New_joystick.active=False";

    /// <summary>
    /// Builds the object's name in the test scene: (2, 9) gives "L2Specifics.9", and the longer
    /// form turns (2, 1, 0) into "L2Specifics.1.0". A name that no object bears fails the step,
    /// because its key is missing from the captured state.
    /// </summary>
    private static string Specifics(int mission, int child) => $"L{mission}Specifics.{child}";
    private static string Specifics(int mission, int child, int grandChild) => $"L{mission}Specifics.{child}.{grandChild}";
    /// <summary>
    /// Passes only if the object is inactive in the run without the call, since a flag that is True
    /// in both runs is no change. MissionScene.HideUntilShown switches such parts off beforehand;
    /// Hidden needs the opposite start.
    /// </summary>
    private static string Shown(string name) => name + ".active=True";
    private static string Hidden(string name) => name + ".active=False";
    /// <summary>
    /// Reads the first talk line. A talk that has to wait behind an earlier one does not reach it
    /// within the handler's frame, which is why StoryStep.After lets the talk of each earlier call
    /// finish.
    /// </summary>
    private static string Talk(string text) => "Line0.text=" + text;
    private static string Instruction(string text) => "Instruction.text=" + text;
    /// <summary>
    /// Formats the number as the capture does, with two decimals and a point: 3 becomes "3.00" and
    /// 0.3 becomes "0.30". A plain "3" written by hand would not match.
    /// </summary>
    private static string StopDistance(string who, float distance) => $"{who}.agent.stop={SceneState.Text(distance)}";
    /// <summary>
    /// Looks at the target object held by HumanAIMovement. The point the agent is walking to has
    /// its own key, "agent.destination", which the steps with a fixed goal use instead.
    /// </summary>
    private static string Follows(string who, string target) => $"{who}.follow={target}";
    /// <summary>
    /// The "*" accepts any new rotation, so the step proves that the character turned but not which
    /// way he faces.
    /// </summary>
    private static string Turned(string who) => who + ".rot=*";
    /// <summary>
    /// Compares x and z only, so the stored position (3, 0, 7) is expected as "3.00,7.00". Height
    /// is captured under another key and does not affect this entry.
    /// </summary>
    private static string AtStoredPosition(string who) => $"{who}.pos={SceneState.Ground(MissionScene.StoredPosition)}";
    private static string AtStoredRotation(string who) => $"{who}.rot={SceneState.Text(MissionScene.StoredRotation)}";
    /// <summary>
    /// The key contains the collider's type name, so this fits box colliders only. Steps that
    /// switch off a character's CapsuleCollider write that key out in full.
    /// </summary>
    private static string ColliderOff(string name) => name + ".BoxCollider=False";

    /// <summary>
    /// Built once, when the class is first used. Static fields initialise in the order they are
    /// written, so a non-constant field that Build reads must stand above this one, or Build would
    /// see its default value.
    /// </summary>
    public static readonly IReadOnlyList<StoryStep> All = Build();

    private static List<StoryStep> Build()
    {
        var steps = new List<StoryStep>();
        // Mission 0 takes its handlers from Calls itself, so a new handler is expected to do
        // nothing here without any edit. The other missions list theirs by hand.
        foreach (var handler in Calls.Keys) steps.Add(Nothing(0, handler));
        steps.AddRange(Mission1());
        steps.AddRange(Mission2());
        steps.AddRange(Mission3());
        steps.AddRange(Mission4());
        steps.AddRange(Mission5());
        steps.AddRange(Mission6());
        steps.AddRange(Mission7());
        steps.AddRange(Mission8());
        steps.AddRange(Mission9());
        steps.AddRange(Mission10());
        return steps;
    }

    /// <summary>
    /// The entries are independent, as each runs in a scene of its own, and their order is not the
    /// order of the story. The TalkingB state matters in AIMeetDestination because SceneState
    /// records floats, ints and bools but no triggers; the state is what makes a talk trigger
    /// visible.
    /// </summary>
    private static IEnumerable<StoryStep> Mission1() => new[]
    {
        Does(1, "GenericTrigger", "Director0.sequence.playing=True", "PlayerCamera.brain=True",
            "PlayerCamera.VehicleCamera.enabled=False"),
        Does(1, "ChangeObjectState", Hidden(Specifics(1, 10)), Shown(Specifics(1, 5))),
        Does(1, "PlayerTwoTrigger",
            Talk("Sir! Welcome to Hotel Grand, Let me show you way to your new office. Follow Me!")),
        Does(1, "GeneralPurposeMethod", "MaleStaff.agent.destination=" + SceneState.Text(Fixtures.LevelScene.SpecificsChildPosition(1, 8))),
        Does(1, "AIMeetDestination", Turned("MaleStaff"), "MaleStaff.anim.state=TalkingB",
            Talk("This is your office, if you need anything call me!")),
        Does(1, "PlayerOneTrigger", AtStoredPosition("Manager"), AtStoredRotation("Manager"), "PlayerCamera.camera.switch=1",
            "Manager.anim.state=Enter", "Manager.anim.sitting=True", "Manager.CapsuleCollider=False", "Manager.mover=False",
            "Manager.JoystickEvent.enabled=False", Success),
        // Mission 2's specifics are not shown in mission 1: only the children's own flags change.
        Does(1, "Triggered", Hidden(Specifics(2, 0)), Shown(Specifics(2, 1)), "!L2Specifics.active"),
        Nothing(1, "PlayerTwoTrigger2"), Nothing(1, "PlayerOneTrigger2"), Nothing(1, "PlayerThreeTrigger"),
        Nothing(1, "PlayerFourTrigger"), Nothing(1, "PerformAnimationAction"), Nothing(1, "Generic2Trigger"),
    };

    /// <summary>
    /// PerformAnimationAction depends on how often it has been called: the first job calls room
    /// service and must leave the report shut, the second opens it. The four player volumes share
    /// the stored position, the black screen and the hidden manager, and differ in the collider
    /// they switch off, from 1.0 to 1.3. PlayerOneTrigger must end the level and PlayerTwoTrigger
    /// must not.
    /// </summary>
    private static IEnumerable<StoryStep> Mission2() => new[]
    {
        Does(2, "PerformAnimationAction", Talk("Room service, come with me!"), StopDistance("RoomService", 3),
            Follows("RoomService", "Manager"), "!Report.active"),
        Does(2, "PerformAnimationAction", "Log.last=Inspecting Report!", Talk("Inspect Room Report!"), Shown("Report"),
            "!RoomService.follow").After("PerformAnimationAction"),
        Does(2, "PerformAnimationAction", Shown("Report"), Talk("Inspect Room Report!"))
            .After("two jobs and the report closed", s =>
            {
                // The report has to be closed again before the step's own call, or it would be
                // active in both runs and Shown would fail. Closing it also brings another line,
                // so the repeated "Inspect Room Report!" counts as a change once TalkOver has
                // freed the bubble.
                s.Story.PerformAnimationAction();
                s.Story.PerformAnimationAction();
                s.Game.CloseReport();
                s.TalkOver();
            }),
        Does(2, "GenericTrigger", Turned("Manager"), "Manager.anim.state=TalkingA",
            Talk("Room is Ok, bring some decoration item for table!"), StopDistance("RoomService", 0.3f),
            Follows("RoomService", Specifics(2, 9)), JoystickHidden, "!PlayerCamera.camera.target"),
        Does(2, "Generic2Trigger", Success),
        Does(2, "PlayerOneTrigger", AtStoredPosition("Manager"), AtStoredRotation("Manager"), Shown("BlackScreen"),
            Hidden("Manager"), ColliderOff(Specifics(2, 1, 0)), Success),
        Does(2, "PlayerTwoTrigger", AtStoredPosition("Manager"), AtStoredRotation("Manager"), Shown("BlackScreen"),
            Hidden("Manager"), ColliderOff(Specifics(2, 1, 1)), "!Level.ended"),
        Does(2, "PlayerThreeTrigger", AtStoredPosition("Manager"), Shown("BlackScreen"), Hidden("Manager"),
            ColliderOff(Specifics(2, 1, 2))),
        Does(2, "PlayerFourTrigger", AtStoredPosition("Manager"), Shown("BlackScreen"), Hidden("Manager"),
            ColliderOff(Specifics(2, 1, 3))),
        Nothing(2, "PlayerTwoTrigger2"), Nothing(2, "PlayerOneTrigger2"), Nothing(2, "GeneralPurposeMethod"),
        Nothing(2, "ChangeObjectState"), Nothing(2, "AIMeetDestination"), Nothing(2, "Triggered"),
    };

    /// <summary>
    /// The job works once: a second PerformAnimationAction is expected to change nothing at all. In
    /// PlayerTwoTrigger2 the whole family follows the manager, the parents stopping at 3 and the
    /// children at 4. GenericTrigger and Triggered move on by swapping one child of the specifics
    /// for the next.
    /// </summary>
    private static IEnumerable<StoryStep> Mission3() => new[]
    {
        Does(3, "PlayerOneTrigger", Talk("Wait here for Guests to arrive!"), JoystickHidden,
            "Manager.JoystickEvent.enabled=False", Turned("Manager"), Follows("Father", Specifics(3, 10)), StopDistance("Father", 1)),
        Does(3, "PerformAnimationAction", Talk("Sorry for delay, let me take room keys for you!"), "!New_joystick.active"),
        Nothing(3, "PerformAnimationAction").After("PerformAnimationAction"),
        Does(3, "GeneralPurposeMethod", Talk("No problem, take us to room!"), "Arrow.pointer=" + Specifics(3, 7)),
        Does(3, "PlayerTwoTrigger2", StopDistance("Father", 3), StopDistance("Mother", 3), StopDistance("Daughter", 4),
            StopDistance("Son", 4), Follows("Father", "Manager"), Follows("Mother", "Manager"),
            Follows("Daughter", "Manager"), Follows("Son", "Manager"), Talk("Follow Me!")),
        Does(3, "GenericTrigger", Hidden(Specifics(3, 7)), Shown(Specifics(3, 8)), Hidden("FillingPanel"),
            Instruction("Take Car to Picnic Point!"), StartInfoKept),
        Does(3, "Triggered", Hidden(Specifics(3, 1)), Shown(Specifics(3, 2)),
            Instruction("Get Out of car and go into store and buy snacks for your family!"), StartInfoKept),
        Nothing(3, "PlayerTwoTrigger"), Nothing(3, "PlayerOneTrigger2"), Nothing(3, "PlayerThreeTrigger"),
        Nothing(3, "PlayerFourTrigger"), Nothing(3, "ChangeObjectState"), Nothing(3, "AIMeetDestination"),
        Nothing(3, "Generic2Trigger"),
    };

    private static IEnumerable<StoryStep> Mission4()
    {
        // The manager starts seated in mission 4, so the volumes that seat the controlled one meet another character.
        static void ControllingPlayer1(MissionScene s)
        {
            // Control goes to character 1 before the call, and the seat entries are then read from
            // Player1 instead of the manager.
            s.Scene.Switching.getPlayer(1);
            // Root motion must be on beforehand, because the step expects it to turn False and a
            // flag that was already off would not count as changed.
            s.Players[1].GetComponent<Keywhistle.Platform.Animator>().ApplyRootMotion = true;
        }
        // PlayerThreeTrigger and PlayerFourTrigger expect the same seven changes within their
        // frame. The characters they hand control to differ, but that happens two seconds later
        // and is checked in ControlHandOverTests. Here the animator flag is "sit", while the
        // guests' steps use "sitting".
        string[] SeatsPlayer1() => new[]
        {
            AtStoredPosition("Player1"), AtStoredRotation("Player1"), "Player1.CapsuleCollider=False", "Player1.mover=False",
            "Player1.JoystickEvent.enabled=False", "Player1.anim.rootMotion=False", "Player1.anim.sit=True",
        };
        // GenericTrigger starts with the camera on room service so that its return to the manager
        // is a change. PlayerOneTrigger2 lists two entries for child 7 because the scene starts it
        // both inactive and with its collider disabled, and showing the object alone would leave
        // the collider off.
        return new[]
        {
            Does(4, "PlayerOneTrigger", AtStoredPosition("Father"), AtStoredRotation("Father"), "Father.agent.stopped=True",
                "Father.agent.enabled=False", "Father.anim.state=Enter", "Father.anim.sitting=True", "Father.CapsuleCollider=False"),
            Does(4, "PlayerTwoTrigger", AtStoredPosition("Mother"), "Mother.agent.stopped=True", "Mother.agent.enabled=False",
                "Mother.anim.sitting=True", Shown("TalkButton")),
            Does(4, "PlayerThreeTrigger", SeatsPlayer1()).After("character 1 controlled", ControllingPlayer1),
            Does(4, "PlayerFourTrigger", SeatsPlayer1()).After("character 1 controlled", ControllingPlayer1),
            Does(4, "GenericTrigger", "Log.last=ok", Talk("Room service: Sir! you called me, you some complaint about me?"),
                    "Line1.text=Manager: Yes! i have received many complaints about you, you cannot work in this hotel from tomorrow!",
                    "Line2.text=Room service: Please do not fire me, i will not let you down next time!", "PlayerCamera.camera.target=Manager",
                    "Director1.sequence.playing=True")
                .After("the camera on room service", s => s.Scene.Follow.target = s.Story.m_RoomService.Transform),
            Does(4, "ChangeObjectState", Success),
            Does(4, "PlayerOneTrigger2", Shown(Specifics(4, 7)), Specifics(4, 7) + ".BoxCollider=True"),
            Does(4, "Generic2Trigger", Shown(Specifics(4, 1, 0))),
            Nothing(4, "PlayerTwoTrigger2"), Nothing(4, "GeneralPurposeMethod"), Nothing(4, "PerformAnimationAction"),
            Nothing(4, "AIMeetDestination"), Nothing(4, "Triggered"),
        };
    }

    /// <summary>
    /// The volumes form a chain: PlayerFourTrigger swaps child 0 for 1, PlayerTwoTrigger hides 1
    /// and 5 and shows 6, PlayerTwoTrigger2 swaps 6 for 7, and PlayerOneTrigger2 hides 7 and ends
    /// the level. Children 1, 6 and 7 start hidden, so the later steps need the earlier calls;
    /// hiding what is already hidden would be no change.
    /// </summary>
    private static IEnumerable<StoryStep> Mission5() => new[]
    {
        Does(5, "GenericTrigger", Hidden(Specifics(5, 2)), Shown(Specifics(5, 3)), "Level.fire=" + Specifics(5, 1, 1)),
        Does(5, "Triggered", Hidden(Specifics(5, 3)), Shown(Specifics(5, 4))).After("GenericTrigger"),
        Does(5, "Generic2Trigger", Hidden(Specifics(5, 2)), ColliderOff(Specifics(5, 2)), Shown(Specifics(5, 4)), "Arrow.pointer=" + Specifics(5, 4)),
        Does(5, "PlayerTwoTrigger", Hidden(Specifics(5, 1)), Hidden(Specifics(5, 5)), ColliderOff(Specifics(5, 5)), Shown(Specifics(5, 6)))
            .After("PlayerFourTrigger"),
        Does(5, "PlayerTwoTrigger2", Hidden(Specifics(5, 6)), ColliderOff(Specifics(5, 6)), Shown(Specifics(5, 7))).After("PlayerTwoTrigger"),
        Does(5, "PlayerOneTrigger2", Hidden(Specifics(5, 7)), Success).After("PlayerTwoTrigger", "PlayerTwoTrigger2"),
        Does(5, "PlayerFourTrigger", Hidden(Specifics(5, 0)), Shown(Specifics(5, 1)),
            Instruction("May be dad is in garage, go there and find him there!")),
        Nothing(5, "PlayerOneTrigger"), Nothing(5, "PlayerThreeTrigger"), Nothing(5, "GeneralPurposeMethod"),
        Nothing(5, "PerformAnimationAction"), Nothing(5, "ChangeObjectState"), Nothing(5, "AIMeetDestination"),
    };

    /// <summary>
    /// AIMeetDestination wins only while the groceries are unchecked; after PerformAnimationAction
    /// it must do nothing, and so must a second job. PlayerTwoTrigger and Triggered swap the same
    /// two children, but only the first may change the instruction.
    /// </summary>
    private static IEnumerable<StoryStep> Mission6() => new[]
    {
        Does(6, "GenericTrigger", Talk("Wait for Groceries man to arrive!"), Turned("Manager"), JoystickHidden,
                "GroceryMan.agent.destination=" + SceneState.Text(Fixtures.LevelScene.SpecificsChildPosition(6, 4)),
                StopDistance("GroceryMan", 0), "Manager.anim.Vertical=0.00", "Manager.anim.Horizontal=0.00", "Manager.anim.run=False")
            .After("the manager running", s =>
            {
                // The three parameters need values other than their defaults, since the handler
                // resets them and "0.00" in both runs would count as unchanged.
                var animator = s.Story.m_Manager.GetComponent<Keywhistle.Platform.Animator>();
                animator.SetFloat("Vertical", 1);
                animator.SetFloat("Horizontal", 0.5f);
                animator.SetBool("run", true);
            }),
        Does(6, "AIMeetDestination", Success),
        Nothing(6, "AIMeetDestination").After("PerformAnimationAction"),
        Does(6, "PerformAnimationAction", JoystickHidden,
            Talk("Nothing is missing. OK, come with me to the kitchen!"),
            StopDistance("GroceryMan", 3), Follows("GroceryMan", "Manager")),
        Nothing(6, "PerformAnimationAction").After("PerformAnimationAction"),
        Does(6, "GeneralPurposeMethod", Hidden("InHand2")),
        Does(6, "PlayerTwoTrigger", Hidden(Specifics(6, 0)), Shown(Specifics(6, 1)), Instruction("Place Ketchup on table and take pan to cook!")),
        Does(6, "Triggered", Hidden(Specifics(6, 0)), Shown(Specifics(6, 1)), "!Instruction.text"),
        Does(6, "Generic2Trigger", Success),
        Nothing(6, "PlayerOneTrigger"), Nothing(6, "PlayerOneTrigger2"), Nothing(6, "PlayerTwoTrigger2"),
        Nothing(6, "PlayerThreeTrigger"), Nothing(6, "PlayerFourTrigger"), Nothing(6, "ChangeObjectState"),
    };

    /// <summary>
    /// The outcome depends on the number of jobs done: the guest complains, the manager looks for
    /// the chef, and the third job sends the pair back to work. A fourth must do the same to the
    /// pair again. Triggered switches mission 2's children even though mission 7 is running.
    /// </summary>
    private static IEnumerable<StoryStep> Mission7()
    {
        // Shared by the third and fourth jobs. The talk has to stay the first entry, because the
        // fourth job's step drops it with Skip(1).
        var backToWork = new[]
        {
            Talk("Why are you here? Back to work, the guests are waiting!"), "Chef.anim.longtalk=False",
            "Waitress.anim.longtalk=False", Turned("Chef"), Turned("Waitress"),
        };
        return new[]
        {
            Does(7, "PerformAnimationAction", Talk("Guest: We ordered an hour ago, nothing has arrived yet!")),
            Does(7, "PerformAnimationAction", Talk("Nobody is here look around for chef!")).After("PerformAnimationAction"),
            Does(7, "PerformAnimationAction", backToWork).After("PerformAnimationAction", "PerformAnimationAction"),
            // The talk waits its turn behind the three earlier jobs' lines, which still hold the bubble.
            Does(7, "PerformAnimationAction", backToWork.Skip(1).ToArray())
                .After("three jobs and the pair chatting again", s =>
                {
                    for (int i = 0; i < 3; i++) s.Story.PerformAnimationAction();
                    // The third job has already ended the chat and turned both characters. Setting
                    // "longtalk" and the rotation back gives the fourth call something to change;
                    // without this its entries would be equal in both runs.
                    foreach (var person in new[] { s.Story.m_Chef, s.Story.m_Waitress })
                    {
                        person.GetComponent<Keywhistle.Platform.Animator>().SetBool("longtalk", true);
                        person.Transform.Rotation = System.Numerics.Quaternion.Identity;
                    }
                    s.Scene.TalkLines[0].Text = "";
                }),
            Does(7, "PlayerThreeTrigger", Hidden(Specifics(7, 0)), Shown(Specifics(7, 1))),
            Does(7, "Triggered", Hidden(Specifics(2, 0)), Shown(Specifics(2, 1))),
            Nothing(7, "PlayerOneTrigger"), Nothing(7, "PlayerTwoTrigger"), Nothing(7, "PlayerOneTrigger2"),
            Nothing(7, "PlayerTwoTrigger2"), Nothing(7, "PlayerFourTrigger"), Nothing(7, "GenericTrigger"),
            Nothing(7, "Generic2Trigger"), Nothing(7, "GeneralPurposeMethod"), Nothing(7, "ChangeObjectState"),
            Nothing(7, "AIMeetDestination"),
        };
    }

    private static IEnumerable<StoryStep> Mission8()
    {
        // The first job and a repeated one must bring the same four changes, so the boy can be
        // called again after he has wandered off.
        var comeWithMe = new[]
        {
            Turned("Son"), Talk("Boy come with me, your mother is looking for you!"), StopDistance("Son", 1.5f), Follows("Son", "Manager"),
        };
        return new[]
        {
            Does(8, "PerformAnimationAction", comeWithMe),
            Does(8, "PerformAnimationAction", comeWithMe)
                .After("a job and the boy wandering off", s =>
                {
                    // The lines after this call undo its effects one by one: no target, a stopping
                    // distance of 0.1 instead of 1.5, and no rotation. Otherwise the second call
                    // would write values that are already there, and the comparison would find
                    // nothing.
                    s.Story.PerformAnimationAction();
                    s.Story.m_Son.GetComponent<HumanAIMovement>().destination = null;
                    s.Story.m_Son.GetComponent<Keywhistle.Platform.NavAgent>().StoppingDistance = 0.1f;
                    s.Story.m_Son.Transform.Rotation = System.Numerics.Quaternion.Identity;
                    s.TalkOver();
                    // Emptied only after TalkOver has let the first talk finish, so that the same
                    // words are a change when they are spoken again.
                    s.Scene.TalkLines[0].Text = "";
                }),
            Does(8, "PlayerTwoTrigger", Hidden(Specifics(8, 0)), Shown(Specifics(8, 1))),
            Does(8, "Triggered", Hidden(Specifics(8, 0)), Shown(Specifics(8, 1))),
            Nothing(8, "PlayerOneTrigger"), Nothing(8, "PlayerOneTrigger2"), Nothing(8, "PlayerTwoTrigger2"),
            Nothing(8, "PlayerThreeTrigger"), Nothing(8, "PlayerFourTrigger"), Nothing(8, "GenericTrigger"),
            Nothing(8, "Generic2Trigger"), Nothing(8, "GeneralPurposeMethod"), Nothing(8, "ChangeObjectState"),
            Nothing(8, "AIMeetDestination"),
        };
    }

    /// <summary>The male staff member's beats, which mission 10 shares with mission 9 on mission 9's objects.</summary>
    private static IEnumerable<StoryStep> FurnitureBeats(int mission) => new[]
    {
        Does(mission, "PerformAnimationAction", Talk("Come with me"), StopDistance("MaleStaff", 3), Follows("MaleStaff", "Manager")),
        Does(mission, "PerformAnimationAction", Talk("Take this chair and come with me!"), StopDistance("MaleStaff", 0.3f),
            Follows("MaleStaff", Specifics(9, 3))).After("PerformAnimationAction"),
        Does(mission, "PerformAnimationAction", Talk("Place Chair over there!"), Follows("MaleStaff", Specifics(9, 5)))
            .After("PerformAnimationAction", "PerformAnimationAction"),
        Does(mission, "PerformAnimationAction", Talk("Place Chair over there!"), StopDistance("MaleStaff", 0.3f),
                Follows("MaleStaff", Specifics(9, 5)))
            .After("three jobs and the staff member called along", s =>
            {
                // Three jobs leave the staff member bound for child 5 at distance 0.3.
                // GenericTrigger then has him follow the manager at 3, so the fourth job must set
                // both the target and the distance, whereas the third job's step lists no distance
                // because the second had already set 0.3.
                for (int i = 0; i < 3; i++) s.Story.PerformAnimationAction();
                s.Story.GenericTrigger();
                // Four talks have been started by now. TalkOver runs until the bubble has closed
                // and stayed closed for 16 frames, so the fourth job's line shows at once.
                s.TalkOver();
            }),
        Does(mission, "GenericTrigger", Talk("Follow Me!"), Shown("Arrow"), "Arrow.pointer=" + Specifics(9, 4),
                StopDistance("MaleStaff", 3), Follows("MaleStaff", "Manager"))
            .After("the arrow hidden", s => s.Scene.Arrow.SetActive(false)),
    };

    /// <summary>
    /// PerformAnimationAction and GenericTrigger are missing from this list because FurnitureBeats
    /// supplies their steps. The player volumes look alike, but PlayerThreeTrigger must leave the
    /// manager active where the other three hide him, and PlayerOneTrigger alone is expected to end
    /// the level.
    /// </summary>
    private static IEnumerable<StoryStep> Mission9() => FurnitureBeats(9).Concat(new[]
    {
        Does(9, "Triggered", Hidden(Specifics(9, 1)), Shown(Specifics(9, 2)),
            Instruction("Get Out of car and go into side store and do some shopping!")),
        Does(9, "PlayerOneTrigger", AtStoredPosition("Manager"), AtStoredRotation("Manager"), Shown("BlackScreen"),
            Hidden("Manager"), Success),
        Does(9, "PlayerTwoTrigger", AtStoredPosition("Manager"), Shown("BlackScreen"), Hidden("Manager"), "!Level.ended"),
        Does(9, "PlayerThreeTrigger", AtStoredPosition("Manager"), Shown("BlackScreen"), "!Manager.active"),
        Does(9, "PlayerFourTrigger", AtStoredPosition("Manager"), Shown("BlackScreen"), Hidden("Manager")),
        Nothing(9, "PlayerOneTrigger2"), Nothing(9, "PlayerTwoTrigger2"), Nothing(9, "Generic2Trigger"),
        Nothing(9, "GeneralPurposeMethod"), Nothing(9, "ChangeObjectState"), Nothing(9, "AIMeetDestination"),
    });

    /// <summary>
    /// PlayerThreeTrigger swaps child 0 for 1, Triggered swaps 1 for 2, and Generic2Trigger hides 2
    /// and ends the level. Children 1 and 2 start hidden, so the last two steps run the earlier
    /// handlers first. The shared furniture steps keep distinct names because the mission number is
    /// part of a step's name.
    /// </summary>
    private static IEnumerable<StoryStep> Mission10() => FurnitureBeats(10).Concat(new[]
    {
        Does(10, "PlayerThreeTrigger", Hidden(Specifics(10, 0)), Shown(Specifics(10, 1)),
            Instruction("May be dad is in garage, go there and find him there!")),
        Does(10, "Triggered", Hidden(Specifics(10, 1)), Shown(Specifics(10, 2))).After("PlayerThreeTrigger"),
        Does(10, "Generic2Trigger", Hidden(Specifics(10, 2)), Success).After("PlayerThreeTrigger", "Triggered"),
        Nothing(10, "PlayerOneTrigger"), Nothing(10, "PlayerTwoTrigger"), Nothing(10, "PlayerOneTrigger2"),
        Nothing(10, "PlayerTwoTrigger2"), Nothing(10, "PlayerFourTrigger"), Nothing(10, "GeneralPurposeMethod"),
        Nothing(10, "ChangeObjectState"), Nothing(10, "AIMeetDestination"),
    });
}
