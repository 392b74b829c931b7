using Keywhistle.Platform;

// The showroom's buttons: buying, its confirmation and notices, and leaving for play or the main menu.
public partial class gameplay
{
    private const string LevelSceneName = "CrazyLevelScene";

    private bool IsForSale => count is 1 or 2;

    public void bikeselect()
    {
        Click();
        if (count == 0)
        {
            Show(buy, false);
            Show(play, true);
            return;
        }
        if (!IsForSale) return;
        if (buyMessage != null) buyMessage.Text = BuyQuestion(Vehicles[count].PriceText);
        Show(scorecount >= Vehicles[count].Price ? buycar : notEnoughscr, true);
        Show(maincanvas, false);
    }

    public static string BuyQuestion(string price) => $"Spend {price} of your score on this vehicle? It stays yours for good.";

    /// <summary>Confirms the purchase; the score was checked against the price before the confirmation opened.</summary>
    public void BUYCAR()
    {
        Click();
        scorecount = StoredSettings.GetInt(ScoreKey, 0);
        purchasedcar1 = StoredSettings.GetInt(car1, 0);
        purchasedcar2 = StoredSettings.GetInt(car2, 0);
        Show(buycar, false);
        if (!IsForSale) return;
        if (IsOwned(count))
        {
            // A second confirmation of the same purchase spends nothing.
            Show(maincanvas, true);
            return;
        }
        if (UnlockPanel.ActiveSelf) UnlockPanel.SetActive(false);
        SetOwned(count, 1);
        StoredSettings.SetInt(ScoreKey, scorecount - Vehicles[count].Price);
        scorecount = StoredSettings.GetInt(ScoreKey, 0);
        score.Text = scorecount.ToString();
        // Bought: the lock marker goes with the lock, and the price panel says so.
        LockedBike.SetActive(false);
        ShowOwned();
        Show(buy, false);
        Show(play, true);
        Show(maincanvas, true);
    }

    public void DNTBUYCAR()
    {
        Click();
        Show(buycar, false);
        Show(maincanvas, true);
    }

    public void OK()
    {
        Click();
        Show(notEnoughscr, false);
        Show(buycar, false);
        Show(maincanvas, true);
    }

    public void popupok()
    {
        Show(notEnoughscr, false);
        Show(popup, false);
        Show(maincanvas, true);
    }

    public void buyflycar()
    {
        Show(notEnoughscr, true);
        Show(maincanvas, false);
    }

    /// <summary>No advertisement is requested.</summary>
    public void watchVideo()
    {
        Click();
        Show(notEnoughscr, false);
    }

    public void ifVideoWatched() => GrantAfterVideo(1);

    /// <summary>As <see cref="ifVideoWatched"/>, but the vehicle is marked as not owned.</summary>
    public void ifVideoNotWatched() => GrantAfterVideo(0);

    private void GrantAfterVideo(int owned)
    {
        scorecount = StoredSettings.GetInt(ScoreKey, 0);
        purchasedcar1 = StoredSettings.GetInt(car1, 0);
        Show(buycar, false);
        if (IsForSale)
        {
            SetOwned(count, owned);
            score.Text = scorecount.ToString();
            Show(buy, false);
            Show(play, true);
        }
        Show(notEnoughscr, false);
        Show(maincanvas, true);
    }

    /// <summary>The showroom has no ad zones.</summary>
    public void ShowAd(string zone) { }

    public void playlevel()
    {
        Click();
        Engine.Current.Scenes.Load(LevelSceneName);
        GameTime.Scale = 1;
    }

    public void MainMenu() => Engine.Current.Scenes.LoadInBackground(FrontEndBuildIndex);
}
