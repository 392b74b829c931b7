using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Plays a pre-made sequence with the camera handed to it, and hands control back to the follow camera and the
/// story one second before the sequence ends.
/// </summary>
public class CutSceneManager : Behaviour
{
    private const double HandBackBeforeEnd = 1;

    public List<SequencePlayer> sequencePlayers = new();
    public List<Sequence> timelines = new();
    /// <summary>The main camera: carries the follow camera and the camera brain.</summary>
    public SceneObject cam;
    public SceneObject m_TalkPanel;
    private double curntTime;
    private double totalTime;
    private int directorindex;
    private bool checkingTime;

    /// <summary>True from the start of a sequence until control is handed back.</summary>
    public bool IsPlaying => checkingTime;
    /// <summary>The sequence index last played.</summary>
    public int PlayingTimeline { get; private set; } = -1;

    /// <summary>Plays sequence timelineIndex (the last one when beyond the list) on player director.</summary>
    public void PlayFromTimelines(int director, int timelineIndex)
    {
        directorindex = director;
        cam.GetComponent<VehicleCamera>().Enabled = false;
        cam.GetComponent<CameraBrain>().Enabled = true;
        if (timelineIndex >= timelines.Count) timelineIndex = timelines.Count - 1;
        var player = sequencePlayers[director];
        if (!player.GameObject.ActiveInHierarchy)
        {
            player.GameObject.SetActive(true);
            player.Enabled = true;
        }
        player.Sequence = timelines[timelineIndex];
        PlayingTimeline = timelineIndex;
        player.Play();
        totalTime = player.Duration;
        curntTime = player.Time;
        checkingTime = true;
    }

    protected override void OnFrame()
    {
        if (!checkingTime) return;
        curntTime = sequencePlayers[directorindex].Time;
        if (curntTime >= totalTime - HandBackBeforeEnd)
        {
            AfterCutScene();
            checkingTime = false;
        }
    }

    public void AfterCutScene()
    {
        sequencePlayers[directorindex].Enabled = false;
        cam.GetComponent<CameraBrain>().Enabled = false;
        cam.GetComponent<VehicleCamera>().Enabled = true;
        if (m_TalkPanel.ActiveInHierarchy) m_TalkPanel.SetActive(false);
        LevelManager.instance.lbehaviours.AfterCutSceneLogic();
    }
}
