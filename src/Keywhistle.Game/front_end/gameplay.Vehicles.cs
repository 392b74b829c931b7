using Keywhistle.Platform;

// Paging through the vehicles: price, bar, lock state and the automatic unlock by progress.
public partial class gameplay
{
    private const string FreePrice = "FREE";
    public const string OwnedPrice = "OWNED";
    public const string car1 = "car1";
    public const string car2 = "car2";

    /// <summary>One showroom vehicle: price text and score, bar fill, owned flag, and the unlock by level.</summary>
    private sealed record Vehicle(string PriceText, int Price, float BarFill, string OwnedKey, int UnlockedAboveLevel, string LockedMessage);

    private static readonly Vehicle[] Vehicles =
    {
        new(FreePrice, 0, 0.5f, null, -1, null),
        new("1,200", 1200, 0.7f, car1, 3, "Auto Unlocked after 4th Level"),
        new("2,000", 2000, 1.0f, car2, 6, "Auto Unlocked after 7th Level"),
    };

    public void nextteam()
    {
        Click();
        if (p == 2) return;
        p++;
        Show(back, true);
        q = p - 1;
        count++;
        carprice.Text = FreePrice;
        LockedBike.SetActive(false);
        ShowLockState(count);
        bikes[p].SetActive(true);
        bikes[q].SetActive(false);
    }

    public void backteam()
    {
        Click();
        if (p == 0) return;
        q = p;
        p--;
        count--;
        if (count == 0)
        {
            prices.SetActive(false);
            carprice.Text = FreePrice;
            HealthBar.FillAmount = Vehicles[0].BarFill;
            Show(back, false);
            Show(buy, false);
            LockedBike.SetActive(false);
            Show(play, true);
            if (UnlockPanel.ActiveSelf) UnlockPanel.SetActive(false);
        }
        if (count == 1 && ShowLockState(1)) DebugLog.Log("Purchased 1");
        bikes[p].SetActive(true);
        bikes[q].SetActive(false);
    }

    /// <summary>Shows vehicle 1 or 2 as owned, locked, or unlocked by progress. True when it is owned.</summary>
    private bool ShowLockState(int index)
    {
        var vehicle = Vehicles[index];
        if (IsOwned(index))
        {
            UnlockPanel.SetActive(false);
            HealthBar.FillAmount = vehicle.BarFill;
            ShowOwned();
            Show(buy, false);
            Show(play, true);
            LockedBike.SetActive(false);
            return true;
        }
        HealthBar.FillAmount = vehicle.BarFill;
        prices.SetActive(true);
        carprice.Text = vehicle.PriceText;
        if (levelId <= vehicle.UnlockedAboveLevel)
        {
            Unlocktext.Text = vehicle.LockedMessage;
            UnlockPanel.SetActive(true);
            Show(buy, true);
            LockedBike.SetActive(true);
            Show(play, false);
            return false;
        }
        if (UnlockPanel.ActiveSelf)
        {
            UnlockPanel.SetActive(false);
            StoredSettings.SetInt(vehicle.OwnedKey, 1);
        }
        Show(buy, false);
        Show(play, true);
        // Open by progress: the lock marker of a locked neighbour must not stay over it.
        LockedBike.SetActive(false);
        return false;
    }

    private void ShowOwned()
    {
        prices.SetActive(true);
        carprice.Text = OwnedPrice;
    }

    /// <summary>
    /// Whether the player may drive vehicle index: the free one, one bought, or one unlocked by the stored "Level"
    /// (the rule the showroom shows PLAY by).
    /// </summary>
    public static bool PlayerHas(int index) =>
        index == 0 || (index is 1 or 2 && (StoredSettings.GetInt(Vehicles[index].OwnedKey, 0) == 1
                                           || StoredSettings.GetInt(levelKey, 0) > Vehicles[index].UnlockedAboveLevel));

    private bool IsOwned(int index) => index switch
    {
        1 => purchasedcar1 == 1,
        2 => purchasedcar2 == 1,
        _ => true,
    };

    private void SetOwned(int index, int value)
    {
        var key = Vehicles[index].OwnedKey;
        StoredSettings.SetInt(key, value);
        if (index == 1) purchasedcar1 = StoredSettings.GetInt(key, 0);
        else purchasedcar2 = StoredSettings.GetInt(key, 0);
    }
}
