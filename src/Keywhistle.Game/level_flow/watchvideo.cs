using Keywhistle.Platform;
using Utiltiy;

/// <summary>The fail popups' video button: no video is requested; it restarts, or skips when "watched".</summary>
public class watchvideo : Behaviour
{
    private GameManagerMaster gameManager;

    protected override void OnFirstFrame() => gameManager = GetComponent<GameManagerMaster>();

    public void watchVideo() => ifVideoNotWatched();

    public void ifVideoNotWatched() => gameManager.Restart();

    public void onRewardedVideoCompleted() => ifVideoWatched();

    public void ifVideoWatched() => gameManager.SkipLevel();
}
