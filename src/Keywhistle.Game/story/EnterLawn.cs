using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// A passage between the kitchen and the lawn. A listed character entering is taken across behind the black screen:
/// the volume named "EnterLawn" shows the lawn and hides the kitchen, "EnterHouse" the other way round; the character
/// lands at child 0 and the picture fades back in, in real time. Any other name does nothing.
/// </summary>
public class EnterLawn : Behaviour
{
    public const string ToLawnName = "EnterLawn";
    public const string ToHouseName = "EnterHouse";

    public Image blackScreen;
    public SceneObject kitchen;
    public SceneObject lawn;
    public string[] Tags = Array.Empty<string>();

    protected override void OnTriggerEntered(Collider other)
    {
        var entering = other.GameObject;
        // Every entry is visited: a tag listed twice takes the character across twice.
        foreach (var tag in Tags)
        {
            if (!entering.CompareTag(tag)) continue;
            bool toLawn;
            if (GameObject.Name == ToLawnName) toLawn = true;
            else if (GameObject.Name == ToHouseName) toLawn = false;
            else continue;
            blackScreen.GameObject.SetActive(true);
            kitchen.SetActive(!toLawn);
            lawn.SetActive(toLawn);
            entering.Transform.Position = Transform.GetChild(0).Position;
            StartRoutine(fadeOut());
        }
    }

    private IEnumerator fadeOut()
    {
        yield return Wait.Seconds(1);
        blackScreen.CrossFadeAlpha(0, 2, ignoreTimeScale: true);
        yield return Wait.Seconds(2);
        blackScreen.GameObject.SetActive(false);
    }
}
