using Keywhistle.Game.Tests.FrontEnd;
using Keywhistle.Platform;
using static Keywhistle.Game.Tests.CrossPromotion.PromoStage;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>The front end asks for the list at the run's address: none in the build, the host's, or none when stored "CrossPromo" is 0.</summary>
public class CrossPromoAddressTests
{
    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, null, false)]
    public void The_front_end_asks_the_runs_address_unless_stored_cross_promo_is_off(bool hostGivesAddress, int? stored, bool asks)
    {
        using var server = new PromoServer();
        server.Serve(ListPath, ListOf(Harbour));
        StoredSettings.UseMemory();
        if (stored is int value) StoredSettings.SetInt(CrossPromoAddress.SwitchKey, value);

        var run = FrontEndRun.Start(freshProfile: false, crossPromo: hostGivesAddress ? server.Url(ListPath) : null);
        // The answer comes in real time; when none is asked for, two seconds show that none is sent.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!CrossPromo.ins.isloaded && clock.Elapsed.TotalSeconds < (asks ? 10 : 2))
        {
            run.Frames(1);
            Thread.Sleep(2);
        }
        bool loaded = CrossPromo.ins.isloaded;

        Assert.Equal(asks, loaded);
        Assert.Equal(asks ? 1 : 0, server.Requests(ListPath));
        Assert.Equal(asks ? server.Url(ListPath) : "", CrossPromo.ins.url);
    }
}
