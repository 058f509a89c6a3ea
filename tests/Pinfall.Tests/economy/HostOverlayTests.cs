/*
 * Runs whole booted matches to test two overlays the host controls: a promotion button that can be
 * tapped or dragged, and a banner shown during a double-reward period. Button tests start from
 * WithButton, since the button appears only at the host's request, and PromotionButton then waits
 * for it to settle. Banner tests start from Game and switch the period with HostSays, followed by
 * a step, because the banner reacts on a frame. Pointer positions are in screen pixels, while the
 * button's position is measured from the centre of a 1080 by 1920 layout.
 */
using System.Numerics;
using Pinfall.Economy;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Economy;

/// <summary>The floating promotion button under the finger, and the double-reward banner.</summary>
public sealed class HostOverlayTests
{
    private static MatchHarness Game(bool embedded = true)
    {
        var h = new MatchHarness(embedded: embedded);
        h.Boot();
        return h;
    }

    /// <summary>
    /// Expects exactly one button in the scene, already set up; the half second lets it come to
    /// rest before its position is read.
    /// </summary>
    private static GCFloatingButton PromotionButton(MatchHarness h)
    {
        var button = h.Scene.FindAll<GCFloatingButton>().Single();
        Assert.True(button.Object.ActiveInHierarchy, "the promotion button is set up");
        h.H.Advance(0.5);
        return button;
    }

    private static Vector2 Position(GCFloatingButton button) => button.m_thisRectTransform!.AnchoredPosition;

    /// <summary>Embedded, with the host asking for the button in its opening; set up one second in.</summary>
    private static MatchHarness WithButton()
    {
        var h = new MatchHarness(embedded: true);
        // One frame runs before the host's callback, and the callback comes before Boot, so the
        // request is in place when the button is set up.
        h.H.Step();
        h.Transport!.Callback("setGcPromoteButton", "1");
        h.Boot();
        return h;
    }

    [Fact]
    public void ItRestsAtTheLeftEdgeAndATapAsksForThePromotionOnce()
    {
        using var h = WithButton();
        var button = PromotionButton(h);
        // The resting X is the left edge, 1080 / 2 - 80 = 460 units from the centre, hence -460.
        Assert.Equal(new Vector2(-button.m_edgeXPos, 250f), Position(button));
        Assert.Equal((1080f / 2f) - 80f, button.m_edgeXPos);

        var centre = h.H.ScreenCenterOf("GCFloatingButton");
        h.H.Press(centre);
        // A press of 0.2 s still counts as a tap; the drag tests hold for 0.35 s or more.
        h.H.Advance(0.2);
        h.H.Release(centre);
        h.H.Step();
        Assert.Single(h.Transport!.CallsTo("showGcPromoteDialog"));
        Assert.Contains("[Floating UI] Clicked", h.Log.Lines);
    }

    [Fact]
    public void APressHeldAMomentDragsAndAsksForNothing()
    {
        using var h = WithButton();
        var button = PromotionButton(h);
        var start = Position(button);
        var centre = h.H.ScreenCenterOf("GCFloatingButton");
        h.H.Press(centre);
        // Holding long enough turns the press into a move even if the pointer stays still, so the
        // release asks for nothing and the button slides back to its side.
        h.H.Advance(0.4);
        Assert.True(button.m_isMoving);
        h.H.Release(centre);
        h.H.Advance(1);
        Assert.Empty(h.Transport!.CallsTo("showGcPromoteDialog"));
        Assert.Equal(start.X, Position(button).X, 1);
    }

    [Theory]
    [InlineData(0.5f, -1f)] // the centre line goes left
    [InlineData(0.49f, -1f)]
    [InlineData(0.51f, 1f)]
    public void ReleasedItSlidesToTheNearerSide(float across, float side)
    {
        using var h = WithButton();
        var button = PromotionButton(h);
        var screen = new Vector2(h.Scene.Screen.Width, h.Scene.Screen.Height);
        h.H.Press(h.H.ScreenCenterOf("GCFloatingButton"));
        h.H.Advance(0.35);
        var to = new Vector2(screen.X * across, screen.Y * 0.3f);
        h.H.Drag(to);
        h.H.Step();
        // The screen's width maps to -1 to 1 of the edge distance: 0.49 across gives -0.02, about
        // 9 units left of the centre.
        Assert.Equal((2f * across) - 1f, Position(button).X / button.m_edgeXPos, 2);
        h.H.Release(to);
        h.H.Advance(1);
        // The comparison is exact, so the slide must end on the edge itself and not merely near
        // it.
        Assert.Equal(side * button.m_edgeXPos, Position(button).X);
    }

    [Fact]
    public void DraggedToTheTopItStaysInsideTheScreen()
    {
        using var h = WithButton();
        var button = PromotionButton(h);
        h.H.Press(h.H.ScreenCenterOf("GCFloatingButton"));
        h.H.Advance(0.35);
        var top = new Vector2(100f, h.Scene.Screen.Height);
        // The pointer is at the very top, but the button's centre stops at 1920 / 2 - 84 = 876
        // units.
        h.H.Drag(top);
        h.H.Step();
        Assert.Equal(button.m_edgeYPos, Position(button).Y, 2);
        Assert.Equal((1920f / 2f) - 84f, button.m_edgeYPos);

        // A desktop pointer can leave the window; the button stays at the edge.
        h.H.Drag(new Vector2(-300f, h.Scene.Screen.Height + 500f));
        h.H.Step();
        // Both axes are held at once: the pointer is beyond the left side and above the top.
        Assert.Equal(new Vector2(-button.m_edgeXPos, button.m_edgeYPos), Position(button));
        h.H.Release(top);
        h.H.Advance(1);
        Assert.Equal(new Vector2(-button.m_edgeXPos, button.m_edgeYPos), Position(button));
    }

    [Fact]
    public void ASecondInitOnlyChangesTheCamera()
    {
        using var h = WithButton();
        var button = PromotionButton(h);
        // The values are copied before the second Init, so a later move or a recomputed edge would
        // show as a difference.
        var before = (Position(button), button.m_edgeXPos, button.m_edgeYPos);
        var camera = h.Scene.CreateObject("OtherCamera");
        button.Init(null, camera);
        h.H.Advance(1);
        Assert.Same(camera, button.m_currentCamera);
        Assert.Equal(before, (Position(button), button.m_edgeXPos, button.m_edgeYPos));
    }

    [Fact]
    public void WithoutTheHostsWordTheButtonNeverShows()
    {
        using var h = Game();
        // Three seconds go well past the moment, about one second in, at which a requested button
        // is set up.
        h.H.Advance(3);
        Assert.False(h.H.IsShown("GCFloatingButton"));
    }

    [Fact]
    public void TheBannerFollowsTheDoubleRewardPeriodWithinAFrame()
    {
        using var h = Game();
        Assert.False(h.H.IsShown(MarqueeManager.BannerName));
        h.HostSays("setDoubleReward");
        h.H.Step();
        Assert.True(h.H.IsShown(MarqueeManager.BannerName));
        Assert.Equal(LocalizationTables.Strings(0)[1], h.H.TextOf(MarqueeManager.BannerName));

        h.HostSays("clearDoubleReward");
        h.H.Step();
        Assert.False(h.H.IsShown(MarqueeManager.BannerName));
        // The manager lets go of the old banner when the period ends, so the next period has to
        // make a new one.
        Assert.Null(MarqueeManager.Instance!.marquee);

        // A new period starts a fresh banner from the template's place.
        h.HostSays("setDoubleReward");
        h.H.Step();
        Assert.Equal(0f, MarqueeManager.Instance.marquee!.Object.LocalPosition.X, 1);
    }

    [Fact]
    public void ALanguageChangeRewritesTheBannerWithoutRestartingIt()
    {
        using var h = Game();
        h.HostSays("setDoubleReward");
        h.H.Advance(3);
        var banner = MarqueeManager.Instance!.marquee!;
        var x = banner.Object.LocalPosition.X;
        // The banner moves left at 100 units a second, so after 3 s it is near -300; the range
        // allows for a few frames.
        Assert.InRange(x, -305f, -295f);
        h.HostSays("setCountry", "JP");
        h.H.Step();
        Assert.Equal(LocalizationTables.Strings(1)[1], banner.text!.Text);
        Assert.Same(banner, MarqueeManager.Instance.marquee);
        // A restart would put X back at 0, so a value still further left shows that the same run
        // went on.
        Assert.True(banner.Object.LocalPosition.X < x);
    }

    [Fact]
    public void TheBannerCrossesInTwentyOnePointSixSecondsAndComesBackFromTheRight()
    {
        using var h = Game();
        h.HostSays("setDoubleReward");
        h.H.Step();
        var banner = MarqueeManager.Instance!.marquee!.Object;
        // A new banner starts at 0, so it is moved to the right end to time a full crossing: 2160
        // units at 100 a second take 21.6 s.
        banner.LocalPosition = new Vector3(1080f, 0f, 0f);
        // Rounding keeps a quotient just under a whole number from losing a step.
        var steps = (int)Math.Round(21.6 / Scene.FixedStep);
        for (var i = 0; i < steps; i++)
        {
            h.Scene.Tick(Scene.FixedStep);
        }

        Assert.Equal(-1080f, banner.LocalPosition.X, 1);
        // Of these two steps one takes the banner back to 1080 and the other moves it on, which
        // leaves it one step's travel to the left.
        h.Scene.Tick(Scene.FixedStep * 2);
        Assert.Equal(1080f - (100f * Scene.FixedStep), banner.LocalPosition.X, 1);
        Assert.Equal(0f, banner.LocalPosition.Y);
    }
}
