/*
 * Puts the hotel scene into the starting state of one mission. GameManagerMaster's first frame
 * turns the stored level index into a mission number and calls the matching set-up here. A set-up
 * runs BeginSetup, then its own steps for arrow, guests and staff, then FinishSetup, which shows
 * the task and specifics and calls StartTime. GameManagerMaster calls HoldCountdownForStart
 * straight afterwards and ReleaseCountdown when the start popup is confirmed, so StartTime has to
 * have run by the time the set-up returns.
 */
using Keywhistle.Platform;
using Utiltiy;

// The ten mission set-ups. Each: arrow wanted, character 0 controlled, characters placed, mission steps,
// arrow, instruction, specifics shown, countdown started. The children each one reaches are named in the
// mission's home (content/missions/MissionNN.cs).
public partial class LevelManager
{
    public void LevelOne()
    {
        BeginSetup(m_l1PlayerPosition);
        PointArrow(m_l1Specifics.Transform.GetChild(Mission01.BagAtReception));
        FinishSetup(Mission01.Task, m_l1Specifics);
    }

    public void LevelTwo()
    {
        BeginSetup(m_l2PlayerPosition);
        PointArrow(m_l2Specifics.Transform.GetChild(Mission02.ReportAtReception));
        lbehaviours.m_Office.SetActive(true);
        FinishSetup(Mission02.Task, m_l2Specifics);
    }

    /// <summary>
    /// The family is only switched on, not moved, so the four appear wherever the scene has them.
    /// </summary>
    public void LevelThree()
    {
        BeginSetup(m_l3PlayerPosition);
        PointArrow(m_l3Specifics.Transform.GetChild(Mission03.BehindTheDesk));
        lbehaviours.m_Father.SetActive(true);
        lbehaviours.m_Mother.SetActive(true);
        lbehaviours.m_Son.SetActive(true);
        lbehaviours.m_Daughter.SetActive(true);
        lbehaviours.m_Office.SetActive(true);
        FinishSetup(Mission03.Task, m_l3Specifics);
    }

    /// <summary>The manager starts seated in the office, on the camera's office view, with no arrow.</summary>
    public void LevelFour()
    {
        BeginSetup(m_l4PlayerPosition);
        // With the joystick inactive, GuidanceTrail finds no target and clears its floor marks,
        // which suits a start without an arrow.
        m_Joystick.SetActive(false);
        m_RunButton.SetActive(false);
        lbehaviours.SitDown(lbehaviours.m_Manager);
        m_PlayerCamera.GetComponent<VehicleCamera>().CamSwitch();
        var starts = m_l4Specifics.Transform.GetChild(Mission04.Arrivals);
        // The parents are moved while this method has yet to switch them on, so they don't show at
        // their old places first. Room service is moved too, but not activated here.
        lbehaviours.m_Father.Transform.Position = starts.GetChild(Mission04.FatherArrives).Position;
        lbehaviours.m_Mother.Transform.Position = starts.GetChild(Mission04.MotherArrives).Position;
        lbehaviours.m_RoomService.Transform.Position = starts.GetChild(Mission04.RoomServiceWaits).Position;
        lbehaviours.m_Father.SetActive(true);
        lbehaviours.m_Mother.SetActive(true);
        var seats = m_l4Specifics.Transform.GetChild(Mission04.GuestChairs);
        lbehaviours.m_Father.GetComponent<HumanAIMovement>().destination = seats.GetChild(Mission04.FatherChair);
        lbehaviours.m_Mother.GetComponent<HumanAIMovement>().destination = seats.GetChild(Mission04.MotherChair);
        lbehaviours.m_Office.SetActive(true);
        FinishSetup(Mission04.Task, m_l4Specifics);
    }

    /// <summary>
    /// Method numbers follow the mission, not the play order: stored level index 2 maps to mission
    /// 5, so this is the third mission played.
    /// </summary>
    public void LevelFive()
    {
        BeginSetup(m_l5PlayerPosition);
        PointArrow(m_l5Specifics.Transform.GetChild(Mission05.ListSpot));
        FinishSetup(Mission05.Task, m_l5Specifics);
    }

    public void LevelSix()
    {
        // The office comes on before anything else in this mission.
        lbehaviours.m_Office.SetActive(true);
        BeginSetup(m_l6PlayerPosition);
        PointArrow(m_l6Specifics.Transform.GetChild(Mission06.CheckTheDelivery));
        lbehaviours.m_GroceryMan.SetActive(true);
        lbehaviours.m_Manager.GetComponent<PlayerController>().m_InHandItems[Mission06.ClipboardInHand].SetActive(true);
        // No position is set for the grocery man, so he walks to reception from where the scene
        // has him.
        lbehaviours.m_GroceryMan.GetComponent<NavAgent>().SetDestination(m_l6Specifics.Transform.GetChild(Mission06.DeliveryAtReception).Position);
        FinishSetup(Mission06.Task, m_l6Specifics);
    }

    public void LevelSeven()
    {
        BeginSetup(m_l7PlayerPosition);
        PointArrow(m_l7Specifics.Transform.GetChild(Mission07.GuestsTable));
        var chef = lbehaviours.m_Chef;
        var waitress = lbehaviours.m_Waitress;
        var father = lbehaviours.m_Father;
        var mother = lbehaviours.m_Mother;
        chef.SetActive(true);
        waitress.SetActive(true);
        chef.GetComponent<Animator>().SetBool("longtalk", true);
        waitress.GetComponent<Animator>().SetBool("longtalk", true);
        father.SetActive(true);
        mother.SetActive(true);
        // The agents go off before the parents are put on their seats, and this set-up leaves them
        // off, so navigation does not steer the seated pair. A later step that makes them walk
        // needs the agents enabled again.
        father.GetComponent<NavAgent>().Enabled = false;
        mother.GetComponent<NavAgent>().Enabled = false;
        PlaceAt(father, m_l7PlayerPosition.Transform.GetChild(Mission07.FatherSeat));
        PlaceAt(mother, m_l7PlayerPosition.Transform.GetChild(Mission07.MotherSeat));
        lbehaviours.SitDown(father);
        lbehaviours.SitDown(mother);
        FinishSetup(Mission07.Task, m_l7Specifics);
    }

    public void LevelEight()
    {
        BeginSetup(m_l8PlayerPosition);
        PointArrow(m_l8Specifics.Transform.GetChild(Mission08.LostBoy));
        var mother = lbehaviours.m_Mother;
        var son = lbehaviours.m_Son;
        mother.SetActive(true);
        son.SetActive(true);
        // Unlike the seated parents of mission 7, these two get their agents back; they are off
        // only while the positions are written.
        son.GetComponent<NavAgent>().Enabled = false;
        mother.GetComponent<NavAgent>().Enabled = false;
        PlaceAt(son, m_l8PlayerPosition.Transform.GetChild(Mission08.BoyBySofa));
        PlaceAt(mother, m_l8PlayerPosition.Transform.GetChild(Mission08.MotherInRestaurant));
        son.GetComponent<NavAgent>().Enabled = true;
        mother.GetComponent<NavAgent>().Enabled = true;
        FinishSetup(Mission08.Task, m_l8Specifics);
    }

    /// <summary>
    /// Missions 9 and 10 differ here only in the task text. Other code can tell them apart by
    /// LevelState.CurrentLevel, which is set before the set-up is called.
    /// </summary>
    public void LevelNine() => FurnitureSetup(Mission09.Task);

    /// <summary>Mission 10 starts like mission 9, on mission 9's objects; its task also names the fire in room 101.</summary>
    public void LevelTen() => FurnitureSetup(Mission09.Mission10Task);

    /// <summary>The manager starts at mission 9's marker itself; the arrow shows the staff member at reception.</summary>
    private void FurnitureSetup(string instruction)
    {
        // The marker's own transform serves as the pose, so ManagerPose is not looked up under
        // this marker.
        BeginSetup(m_l9PlayerPosition, m_l9PlayerPosition.Transform);
        PointArrow(m_l9Specifics.Transform.GetChild(Mission09.StaffCall));
        FinishSetup(instruction, m_l9Specifics);
    }

    /// <summary>As below, the manager taking the pose of the marker's <see cref="Spots.ManagerPose"/> child.</summary>
    private void BeginSetup(SceneObject marker) => BeginSetup(marker, marker.Transform.GetChild(Spots.ManagerPose));

    /// <summary>Character 0 becomes the controlled one, stands at the marker; the manager takes the given pose.</summary>
    private void BeginSetup(SceneObject marker, Transform managerPose)
    {
        LevelState.makeArrowNeeded();
        var switching = m_GameManager.GetComponent<PlayerSwitching>();
        // The switch comes before the move because the position below goes to whichever character
        // m_Player refers to by then.
        switching.getPlayer(0);
        switching.number = 0;
        m_Player.Transform.Position = marker.Transform.Position;
        // Runs after the marker placement, so if m_Player is the manager, this pose is the one
        // that stays.
        lbehaviours.SetPositionRotation(lbehaviours.m_Manager, managerPose.Position, managerPose.Rotation);
    }

    /// <summary>
    /// Aims the manager's arrow, whereas GuidanceTrail reads the arrow of m_Player, so the trail
    /// can follow this target only while the manager is the controlled character.
    /// </summary>
    private void PointArrow(Transform target) => lbehaviours.ArrowToLook(lbehaviours.m_Manager, target, true);

    private void PlaceAt(SceneObject person, Transform place) =>
        lbehaviours.SetPositionRotation(person, place.Position, place.Rotation);

    private void FinishSetup(string instruction, SceneObject specifics)
    {
        lbehaviours.setInstructions(instruction, true);
        lbehaviours.setCurrentLevelSpecifitcs(specifics, true);
        StartTime();
    }
}
