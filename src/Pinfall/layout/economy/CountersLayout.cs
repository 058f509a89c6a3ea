using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Economy;

/// <summary>The widgets of the two counters at the top of every screen.</summary>
internal sealed record HpBarWidgets(SceneObject Bar, SceneObject CountdownPanel, UiText Count, UiText Countdown);

internal sealed record GemCounterWidgets(SceneObject Counter, SceneObject Icon, UiText Count);

/// <summary>
/// Lays out the HP bar (top left: heart, count, and in the same pill the "mm:ss" to the next HP
/// while refilling) and the gem counter (top right: gem and balance). The icons overlap the left end
/// of their dark glass pills, and each punches when its number changes. Both keep to their pills
/// in the top row, so the boards below and the menu's buttons between them never meet them.
/// </summary>
internal static class CountersLayout
{
    private const float CountdownWidth = 138f;

    private static readonly Vector2 PillSize = new(300f, 96f);
    private static readonly Vector2 HpPillSize = new(340f, 96f);
    private static readonly Vector2 IconSize = new(118f, 118f);

    public static HpBarWidgets BuildHpBar(SceneObject canvas)
    {
        // A container, so that hiding the bar hides its countdown too. A little longer than the gem
        // counter: the countdown shares its pill, so nothing else on any screen meets it.
        var bar = UiKit.Node(canvas, "HpBar", Anchors.TopLeft, new Vector2(UiKit.EdgeMargin + 24f, -UiKit.EdgeMargin - 12f), HpPillSize);

        var pill = UiKit.Node(bar.Object, "HpPill", Anchors.BottomLeft, Vector2.Zero, Vector2.Zero);
        pill.Stretch();
        UiKit.Image(pill, UiArtNames.HudPill, keepAspect: false);
        pill.RaycastTarget = false;

        // The countdown sits in the pill's right end, on a darker inset, while HP refill.
        var panel = UiKit.Node(bar.Object, "CountdownPanel", Anchors.Right, new Vector2(-12f, 0f), new Vector2(CountdownWidth, 70f), pivot: Anchors.Right);
        UiKit.Image(panel, UiArtNames.HudPill, Palette.CardInkSoft, keepAspect: false);
        panel.RaycastTarget = false;
        var countdown = (UiKit.Caption(UiKit.Fill(panel.Object, "CountdownText", new Vector2(12f, 6f), new Vector2(12f, 4f)), "00:00", 42f, Palette.Cyan, wrap: true, minSize: 42f * 0.5f)).OnScene();
        panel.Object.SetActive(false);

        var countRect = UiKit.Fill(bar.Object, "HpCount", new Vector2(92f, 8f), new Vector2(22f, 6f));
        var count = (UiKit.Caption(countRect, "0", 62f, Palette.White, wrap: true, minSize: 62f * 0.5f)).OnScene();
        countRect.Object.AddComponent(new HpCountSpace { Countdown = panel.Object, InsetAlone = 22f, InsetBesideCountdown = 22f + CountdownWidth });
        var heart = UiKit.Node(bar.Object, "HpIcon", Anchors.Left, new Vector2(10f, 4f), IconSize, pivot: Anchors.Centre);
        UiKit.Image(heart, UiArtNames.IconHeart, keepAspect: false).PreserveAspect = true;
        heart.RaycastTarget = false;
        heart.Object.AddComponent(new PunchOnTextChange { watched = count });
        return new HpBarWidgets(bar.Object, panel.Object, count, countdown);
    }

    public static GemCounterWidgets BuildGemCounter(SceneObject canvas)
    {
        var counter = UiKit.Node(canvas, "GemCounter", Anchors.TopRight, new Vector2(-UiKit.EdgeMargin, -UiKit.EdgeMargin - 12f), PillSize);
        UiKit.Image(counter, UiArtNames.HudPill, keepAspect: false);
        counter.RaycastTarget = false;
        var count = (UiKit.Caption(UiKit.Fill(counter.Object, "GemCount", new Vector2(92f, 8f), new Vector2(22f, 6f)), "0", 62f, Palette.GoldPale, wrap: true, minSize: 62f * 0.5f)).OnScene();

        // The labels fly to the gem's centre, so the icon is the flight target.
        var gem = UiKit.Node(counter.Object, "GemIcon", Anchors.Left, new Vector2(10f, 4f), IconSize, pivot: Anchors.Centre);
        UiKit.Image(gem, UiArtNames.IconGem, keepAspect: false).PreserveAspect = true;
        gem.RaycastTarget = false;
        gem.Object.AddComponent(new PunchOnTextChange { watched = count });
        return new GemCounterWidgets(counter.Object, gem.Object, count);
    }
}
