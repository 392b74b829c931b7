using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Makes one playable character the controlled one: binds the joystick and the follow camera to it, tells the
/// level manager, and routes the run, pick-up and use-shovel buttons to it.
/// </summary>
public class PlayerSwitching : Behaviour
{
    /// <summary>Follow-camera placement; only entry 0 is ever applied.</summary>
    public class PersonSpecCamSettings
    {
        public float height;
        public float distance;
        public float angle;
    }

    public VirtualJoystick joystick;
    public SceneObject cam;
    public LevelManager levelManager;
    public SceneObject[] Players = Array.Empty<SceneObject>();
    public PersonSpecCamSettings[] camSettings = Array.Empty<PersonSpecCamSettings>();
    /// <summary>Index of the controlled character; its callers keep it in step with <see cref="getPlayer"/>.</summary>
    public int number;
    public SceneObject PickUpButton;

    /// <summary>Makes Players[number] the controlled character; does not write the field <see cref="number"/>.</summary>
    public void getPlayer(int number)
    {
        var player = Players[number];
        var joystickEvent = player.GetComponent<JoystickEvent>();
        joystickEvent.Enabled = true;
        joystick.XAxisTransform = player.Transform;
        joystick.YAxisTransform = player.Transform;
        var follow = cam.GetComponent<VehicleCamera>();
        follow.target = player.Transform;
        joystickEvent.stick.YAxisSpeed = 3;
        player.GetComponent<Animator>().SetBool("run", false);
        levelManager.m_Player = player;
        follow.Enabled = false;
        follow.Enabled = true;
        if (camSettings.Length > 0)
        {
            follow.height = camSettings[0].height;
            follow.distance = camSettings[0].distance;
            follow.Angle = camSettings[0].angle;
        }
        for (int i = 0; i < Players.Length; i++)
            if (i != number) Players[i].GetComponent<JoystickEvent>().Enabled = false;
    }

    public void getDad() => Select(0);
    public void getMom() => Select(1);
    public void getSon() => Select(2);
    public void getDaughter() => Select(3);

    /// <summary>Cycles 0 → 1 → 2 → 3 → 0.</summary>
    public void getFamilyMember()
    {
        number = number is 0 or 1 or 2 ? number + 1 : 0;
        getPlayer(number);
    }

    public SceneObject getCurrentPlayer() => Players[number];

    public void Run()
    {
        if (HasButtonCharacter) Players[number].GetComponent<JoystickEvent>().Run();
    }

    public void PickUp()
    {
        DebugLog.Log("pickup");
        DebugLog.Log(number.ToString());
        if (number == 0) PickUpButton.SetActive(false);
        if (HasButtonCharacter) Players[number].GetComponent<PlayerController>().PickUpItem();
    }

    public void UseShovel()
    {
        if (HasButtonCharacter) Players[number].GetComponent<PlayerController>().UseShovel();
    }

    private void Select(int index)
    {
        getPlayer(index);
        number = index;
    }

    // The buttons serve characters 0 to 3 only, and only those the scene provides.
    private bool HasButtonCharacter => number >= 0 && number <= 3 && number < Players.Length;
}
