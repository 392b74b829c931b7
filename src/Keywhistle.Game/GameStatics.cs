/*
 * Restores static fields one by one, through the owning class's Reset or by assigning the value
 * here, so a new static that must not outlive a campaign needs its own line in Reset.
 */
#nullable enable
/// <summary>Resets the game's process-wide state (tests, and a fresh campaign in one process).</summary>
public static class GameStatics
{
    public static void Reset()
    {
        Utiltiy.LevelState.Reset();
        // Only the reference is dropped; the object is not destroyed here.
        LevelManager.instance = null;
        Utiltiy.GameManagerMaster.instance = null;
        PlayerCollection.Reset();
        ItemJournal.Reset();
        StoryCalls.Heard = null;
        PlayVideo.firstLaunch = true;
        LogoPresetation.firstLaunch = true;
        mainmenu.playShown = false;
        SoundManager.instance = null;
        gameplay.count = 0;
        LevelObjectsController.Reset();
        Allads.instance = null;
        CrossPromo.ins = null;
        CrossPromoAddress.Override = null;
        Keywhistle.Platform.AdMediation.ResetShared();
    }
}
