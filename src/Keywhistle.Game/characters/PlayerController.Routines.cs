using System.Collections;
using Keywhistle.Platform;
using Utiltiy;

// The controller's timed routines; every wait counts scaled game time.
public partial class PlayerController
{
    /// <summary>Hides the joystick while the work animation plays.</summary>
    private IEnumerator interaction(float delay)
    {
        var stick = GetComponent<JoystickEvent>().stick.GameObject;
        stick.SetActive(false);
        yield return Wait.Seconds(delay);
        yield return LevelManager.instance.ReturnControls(stick);
    }

    private IEnumerator showMakeItemButton()
    {
        yield return Wait.Seconds(2);
    }

    /// <summary>No code starts it; the scene may start it through an animation event.</summary>
    public IEnumerator Washing()
    {
        yield return Wait.Seconds(2);
        StartSuccess();
    }
}
