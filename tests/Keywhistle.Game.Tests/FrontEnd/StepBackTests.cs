/*
 * Sends the back key to screens that lie on top of one another and checks that one press removes
 * only the topmost. The popup tests hold the key for several frames and then look at both the
 * closed layer and the one beneath, so a held key that counted twice would show up as a lower
 * screen closing. With nothing on top, back leaves the showroom or bonus game, and on the main
 * menu it raises the exit question.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>Escape (and the pad's east button) goes back one step: it closes what is on top, never the screen under it.</summary>
public class StepBackTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadEast)]
    public void Back_on_the_showrooms_not_enough_score_popup_closes_only_the_popup(Key back)
    {
        StoredSettings.UseMemory();
        var run = FrontEndRun.Start(freshProfile: false, scene: GameScenes.Showroom);
        run.Frames(1);
        var showroom = run.Component<gameplay>();
        // The new store holds no score, so Buy brings up the refusal instead of the confirmation.
        run.Press("Next vehicle");
        run.Press("Buy");
        Assert.True(showroom.notEnoughscr.GameObject.ActiveSelf);

        // Held for 20 frames to show that one long press closes one thing only.
        run.Hold(back, frames: 20);

        Assert.False(showroom.notEnoughscr.GameObject.ActiveSelf);
        Assert.True(showroom.maincanvas.GameObject.ActiveSelf);
        Assert.Equal(GameScenes.Showroom, run.Active.BuildIndex);
        // The next press leaves the showroom, as Menu does.
        run.Hold(Key.Escape, frames: 3);
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 3));
    }

    [Fact]
    public void Escape_closes_the_policy_text_and_leaves_the_gate_waiting()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Read policy");
        Assert.True(run.Shown("Policy text"));

        run.Hold(Key.Escape, frames: 10);

        Assert.False(run.Shown("Policy text"));
        Assert.True(run.Shown("Privacy gate"));
    }

    [Fact]
    public void Escape_presses_the_bonus_games_back_button()
    {
        var run = FrontEndRun.Start();
        run.Engine.Scenes.Load(DemonScene.Name);
        run.Frames(2);
        Assert.Equal(DemonScene.Name, run.Active.Name);

        run.Hold(Key.Escape);

        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 1));
    }

    /// <summary>
    /// The first press raises the question, the second closes the ad over it and the third answers
    /// no. The second has to wait until the ad's close button can be reached.
    /// </summary>
    [Fact]
    public void On_the_main_menu_Escape_asks_to_leave_then_closes_the_ad_over_it_then_answers_no()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        run.Hold(Key.Escape, frames: 5);
        Assert.True(run.Shown("Exit screen"));
        Assert.True(run.RunUntil(() => run.Reachable("Ad close") != null, 3));

        run.Hold(Key.Escape, frames: 5);
        Assert.Null(run.Reachable("Ad close"));
        Assert.True(run.Shown("Exit screen"));

        run.Hold(Key.Escape, frames: 5);
        Assert.False(run.Shown("Exit screen"));
        Assert.False(App.QuitRequested);
    }
}
