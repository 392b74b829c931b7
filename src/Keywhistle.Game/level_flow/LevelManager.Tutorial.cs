/*
 * Stops play by zeroing GameTime.Scale and hiding the joystick; once the stored key reads 1,
 * TutorialWait undoes both, then places the player, starts the countdown and shows the start
 * popup.
 */
using Keywhistle.Platform;
using System.Collections;
using Utiltiy;

// The tutorial hold: stops play until the stored "Tutorial" key says the tutorial is done.
public partial class LevelManager
{
    private const string TutorialKey = "Tutorial";

    public void Tutorial()
    {
        GameTime.Scale = 0;
        m_Joystick.SetActive(false);
    }

    public IEnumerator TutorialWait()
    {
        // A missing key or a stored 0 waits 2 seconds; a nonzero value waits 0.
        bool finished = StoredSettings.HasKey(TutorialKey) && StoredSettings.GetInt(TutorialKey) != 0;
        yield return Wait.Seconds(finished ? 0 : 2);
        if (!StoredSettings.HasKey(TutorialKey))
        {
            Tutorial();
            yield break;
        }
        // Read again after the wait, so a value stored meanwhile counts; values other than 0 and 1
        // change nothing.
        int tutorial = StoredSettings.GetInt(TutorialKey);
        if (tutorial == 1)
        {
            if (GameTime.Scale == 0) GameTime.Scale = 1;
            if (!m_Joystick.ActiveInHierarchy) m_Joystick.SetActive(true);
            // With these specifics already active, only the hold is lifted and the set-up below is
            // skipped.
            if (m_l1Specifics.ActiveInHierarchy) yield break;
            readytoGo = true;
            m_Player.Transform.Position = m_l1PlayerPosition.Transform.Position;
            m_StartText.Text = "Find and kill a  bad guy patrolling around Shopping Mall!";
            m_totalKill = 1;
            LevelObjectsController.mPeople = 0;
            isSpawning = true;
            m_GameManager.GetComponent<GameManagerMaster>().ShowStartPopUp();
        }
        else if (tutorial == 0)
        {
            Tutorial();
        }
    }
}
