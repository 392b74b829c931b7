using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Shows the vehicle chosen in the showroom (<see cref="gameplay.count"/>) in the play scene, with its controls,
/// and points the follow camera at it. No purchase is involved, but a vehicle the player does not have (left on
/// display, locked and unpaid, when the showroom was closed) gives way to the free one.
/// </summary>
public class inAppPurchaseController : Behaviour
{
    public SceneObject FirstChoice;
    public SceneObject SecondChoice;
    public SceneObject ThirdChoice;
    /// <summary>Optional: the follow camera whose target becomes the chosen vehicle.</summary>
    public SceneObject PlayerCam;
    /// <summary>Optional: the control set of each vehicle.</summary>
    public SceneObject buttonsForFC;
    public SceneObject buttonsForSC;
    public SceneObject buttonsForTC;

    private SceneObject CurrentChoice;

    protected override void OnCreate()
    {
        int choice = gameplay.count is 1 or 2 && !gameplay.PlayerHas(gameplay.count) ? 0 : gameplay.count;
        switch (choice)
        {
            case 1: Choose(SecondChoice, buttonsForSC); break;
            case 2: Choose(ThirdChoice, buttonsForTC); break;
            case 0: Choose(FirstChoice, buttonsForFC); break;
            default:
                // An unknown index shows the first vehicle but keeps the choice and the camera as they were.
                ShowOnly(FirstChoice);
                buttonsForFC?.SetActive(true);
                break;
        }
    }

    public SceneObject getCurrentChoice() => CurrentChoice;

    private void Choose(SceneObject choice, SceneObject controls)
    {
        ShowOnly(choice);
        CurrentChoice = choice;
        var follow = PlayerCam?.GetComponent<VehicleCamera>();
        if (follow != null) follow.target = choice.Transform;
        controls?.SetActive(true);
    }

    private void ShowOnly(SceneObject choice)
    {
        foreach (var vehicle in new[] { FirstChoice, SecondChoice, ThirdChoice })
            vehicle.SetActive(vehicle == choice);
    }
}
