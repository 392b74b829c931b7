using System.Collections;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// A pick-up point for the player's vehicle. The vehicle driving in takes the waiting passenger along, reveals and
/// records the destination and fades the picture back in; the point is then gone. A character on foot is told to
/// come with a vehicle, every time.
/// </summary>
public class TakePassenger : Behaviour
{
    public const string VehicleTag = "PlayerCar";
    public const int OnFootLayer = 10;
    public const string OnFootMessage = "Come with a bike or Car";

    public SceneObject particles;
    public SceneObject helpingMale;
    public SceneObject endPosition;
    public SceneObject startCanvas;
    public TextLabel startText;
    public SceneObject BlackPanel;
    public Image blackScreen;
    public SceneObject male;

    protected override void OnTriggerEntered(Collider other)
    {
        var entering = other.GameObject;
        if (entering.CompareTag(VehicleTag)) Pick();
        else if (entering.Layer == OnFootLayer)
        {
            startText.Text = OnFootMessage;
            startCanvas.SetActive(true);
        }
    }

    private void Pick()
    {
        BlackPanel.SetActive(true);
        // The point hides itself below, which would end a routine it owns and leave the panel up.
        LevelManager.instance.StartRoutine(fadeOut());
        helpingMale.SetActive(false);
        male?.SetActive(true);
        particles.SetActive(false);
        GetComponent<BoxCollider>().Enabled = false;
        endPosition.SetActive(true);
        LevelState.pointer = endPosition.Transform.Position;
        GameObject.SetActive(false);
    }

    private IEnumerator fadeOut()
    {
        blackScreen.CrossFadeAlpha(0, 2, ignoreTimeScale: false);
        yield return Wait.Seconds(2);
        BlackPanel.SetActive(false);
    }
}
