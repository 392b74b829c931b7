using Keywhistle.Platform;
using System.Collections;

/// <summary>
/// A conversation in the talk panel, advanced one press of the talk button at a time: each press shows up to two
/// lines, and when the lines run out the panel closes and the level manager is told.
/// </summary>
public class DialogSystem
{
    private const float NormalLineSeconds = 2;
    private const float LongLineSeconds = 5;
    private const float GapSeconds = 1;
    private const int LinesPerPress = 2;

    public List<string> dialogs = new();
    private SceneObject panel;
    public SceneObject talkButton;
    private TextLabel teext;
    /// <summary>Index of the next line to show.</summary>
    private int iterator;

    /// <summary>Binds the panel (its child 0 shows the line) and the button, and starts from the first line.</summary>
    public void InitateDialog(SceneObject DialogPanel, SceneObject TalkButton)
    {
        panel = DialogPanel;
        teext = DialogPanel.Transform.GetChild(0).GameObject.GetComponent<TextLabel>();
        talkButton = TalkButton;
        iterator = 0;
    }

    /// <summary>One press: type 0 the normal pace, type 1 the long one; closes when no line is left.</summary>
    public void Dialog(int type)
    {
        if (type == 0)
        {
            if (iterator < dialogs.Count)
            {
                DebugLog.Log("Iterator = " + iterator + " Dialogs = " + dialogs.Count);
                normalDelay();
            }
            else CloseDialog();
        }
        else if (type == 1)
        {
            if (iterator < dialogs.Count) longDelay();
            else CloseDialog();
        }
    }

    public void normalDelay()
    {
        talkButton.SetActive(false);
        LevelManager.instance.StartRoutine(normalDialog());
    }

    public void longDelay()
    {
        talkButton.SetActive(false);
        LevelManager.instance.StartRoutine(longDialog());
    }

    public void CloseDialog()
    {
        panel.SetActive(false);
        talkButton.SetActive(false);
        LevelManager.instance.DialogFinished();
    }

    private IEnumerator normalDialog() => TwoLines(NormalLineSeconds, dialogs.Count);

    // The long pace ends one line early: it closes once the next-to-last line has been shown.
    private IEnumerator longDialog() => TwoLines(LongLineSeconds, dialogs.Count - 1);

    private IEnumerator TwoLines(float lineSeconds, int closeAt)
    {
        for (int line = 0; line < LinesPerPress; line++)
        {
            if (line > 0) yield return Wait.Seconds(GapSeconds);
            panel.SetActive(true);
            ShowNextLine();
            yield return Wait.Seconds(lineSeconds);
            if (iterator == closeAt)
            {
                CloseDialog();
                yield break;
            }
            panel.SetActive(false);
        }
        talkButton.SetActive(true);
    }

    private void ShowNextLine()
    {
        int last = dialogs.Count - 1;
        if (iterator < last)
        {
            if (!teext.GameObject.ActiveInHierarchy) teext.GameObject.SetActive(true);
            teext.Text = dialogs[iterator];
            iterator += 1;
        }
        else if (iterator == last)
        {
            teext.Text = dialogs[iterator];
            iterator += 1;
        }
        else
        {
            CloseDialog();
        }
    }
}
