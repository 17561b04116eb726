/*
 * Checks the HUD panels that HudFguiComCanvas hands out by type, takes back and reuses. The first
 * tests follow a panel through the pool and through the end of a battle; the others call a panel's
 * setters and read the resulting page, texts and bars from the content of its WorldPanel. The
 * constructor adds the Public package before a test creates a panel.
 */
using Engine;
using Platform;
using Platform.Scene;
using Platform.Widgets;
using UI;

namespace GameTests.Presentation;

public sealed class HudPanelTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();

    public HudPanelTests() => UIGameClient.Instance.AddPackageIfNot("Public");

    private static HudFguiComCanvas Panels => HudFguiComCanvas.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_a_returned_panel_is_handed_out_again_and_only_once()
    {
        HudFguiCom first = Take(HudType.Talk);
        Panels.DestroyHUD(first);

        // Pools are kept per type, so a returned Talk panel does not serve a request for Swk.
        Assert.NotSame(first, Take(HudType.Swk));
        Assert.Same(first, Take(HudType.Talk));
        // A reused panel comes out inactive.
        Assert.False(first.IsActive);
        HudFguiCom second = Take(HudType.Talk);
        Assert.NotSame(first, second);

        Panels.Dispose();
        Assert.Equal((false, true), (first.IsDestroyed, second.IsDestroyed));
    }

    [Fact]
    public void A_panel_returned_after_its_battle_ended_is_not_handed_to_the_next()
    {
        HudFguiCom dead = Take(HudType.Swk);
        Panels.Dispose();
        // Returning a panel that Dispose has destroyed must not put it into the pool, or the next
        // battle would receive a dead one.
        Panels.DestroyHUD(dead);
        Panels.Initial();

        Assert.False(Take(HudType.Swk).IsDestroyed);
    }

    [Fact]
    public void A_combo_changes_colour_past_twenty_and_pulses_only_when_it_changes()
    {
        HudFguiCom panel = Take(HudType.ContinueHit);
        Panel view = Assert.IsType<WorldPanel>(SceneObject.FindBehaviour<WorldPanel>()).Content;
        Label count = view.Child<Label>("hitTime");
        Transition pulse = view.Transition("playContinueHit");

        // 21 is the first count past the limit and turns red, whereas 20 still has the paler
        // colour.
        panel.SetContinueHitTime(21, 4035);
        Assert.Equal(("21", Color.Red, true), (count.Text, count.Color, pulse.IsPlaying));

        pulse.Stop();
        // The same count again must leave the stopped transition alone.
        panel.SetContinueHitTime(21, 4035);
        Assert.False(pulse.IsPlaying);

        panel.SetContinueHitTime(20, 4035);
        // A negative count hides the panel and leaves the last text, 20, in place.
        panel.SetContinueHitTime(-1, 4035);
        Assert.Equal(("20", Color.Parse("#FFFE7F"), false), (count.Text, count.Color, panel.IsActive));
    }

    [Fact]
    public void Each_kind_shows_its_own_page_and_fills_its_own_parts()
    {
        HudFguiCom panel = Take(HudType.Swk);
        Panel view = Assert.IsType<WorldPanel>(SceneObject.FindBehaviour<WorldPanel>()).Content;
        int Page() => view.Switch("hudCtrl").PageIndex;

        // The bar shows 3 of 5 and the label what is left, 5 - 3 = 2.
        panel.SetGetAttackProgress(3, 5);
        ProgressBar attacks = view.Child<ProgressBar>("swkProgress");
        Assert.Equal((2, 5.0, 3.0, "2"), (Page(), attacks.Max, attacks.Value, view.Child<Label>("atkTime").Text));

        panel.AbsorbTimerUpdate(3, 12);
        // The picture shows the remaining share: 1 - 3 / 12 = 0.75.
        Assert.Equal(0.75f, view.Child<Picture>("hdsBar").Fill);

        // A negative progress must give frame 0 and not a negative frame.
        panel.SetLBATKProgress(-2, 9);
        Assert.Equal((4, 0, true), (Page(), view.Child<Flipbook>("LB_ATKMC").Frame, view.Transition("lbBG").IsPlaying));

        // The getters also turn the view to the page of the part they return.
        Assert.Same(view.Child<ProgressBar>("slmProgress"), panel.GetHjslmProgress());
        Assert.Equal(1, Page());
        Assert.Same(view.Child<Label>("saytxt"), panel.GetTalkTextField());
        Assert.Equal(0, Page());
        Assert.Null(Panels.GetPoolByType((HudType)5));
    }

    private static HudFguiCom Take(HudType type) => Panels.CreateHudFguiCom(1, 1, type);
}
