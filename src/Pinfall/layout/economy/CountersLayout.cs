using System.Numerics;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Ui;
using static Pinfall.Layout.Kit.HudWidgets;

namespace Pinfall.Layout.Economy;

/// <summary>The widgets of the two counters at the top of every screen.</summary>
internal sealed record HpBarWidgets(SceneObject Bar, SceneObject CountdownPanel, UiText Count, UiText Countdown);

internal sealed record GemCounterWidgets(SceneObject Counter, SceneObject Icon, UiText Count);

/// <summary>
/// Lays out the HP bar (top left: heart, count, and under it the "mm:ss" to the next HP while
/// refilling) and the gem counter (top right: gem and balance). The icons overlap the left end of
/// their dark glass pills, and each punches when its number changes.
/// </summary>
internal static class CountersLayout
{
    private static readonly Vector2 PillSize = new(300f, 96f);
    private static readonly Vector2 IconSize = new(118f, 118f);

    public static HpBarWidgets BuildHpBar(SceneObject canvas)
    {
        // A container, so that hiding the bar hides its countdown too.
        var bar = Rect(canvas, "HpBar", new Vector2(0f, 1f), new Vector2(HudLook.EdgeMargin + 24f, -HudLook.EdgeMargin - 12f), PillSize);

        // The countdown hangs under the pill like a tab; it comes first so the pill covers its top.
        var panel = Rect(bar.Object, "CountdownPanel", new Vector2(0f, 0f), new Vector2(96f, 14f), new Vector2(190f, 82f), new Vector2(0f, 1f));
        Image(panel, HostPicture.Pill);
        panel.RaycastTarget = false;
        var countdown = OnScene(Fill(panel.Object, "CountdownText", "00:00", 44f, HudLook.Cyan, new Vector2(14f, 6f), new Vector2(14f, 4f)));
        panel.Object.SetActive(false);

        var pill = Rect(bar.Object, "HpPill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        pill.Stretch();
        Image(pill, HostPicture.Pill);
        pill.RaycastTarget = false;

        var count = OnScene(Fill(bar.Object, "HpCount", "0", 62f, HudLook.White, new Vector2(92f, 8f), new Vector2(22f, 6f)));
        var heart = Rect(bar.Object, "HpIcon", new Vector2(0f, 0.5f), new Vector2(10f, 4f), IconSize, Center);
        Image(heart, HostPicture.HeartIcon).PreserveAspect = true;
        heart.RaycastTarget = false;
        heart.Object.AddComponent(new PunchOnTextChange { watched = count });
        return new HpBarWidgets(bar.Object, panel.Object, count, countdown);
    }

    public static GemCounterWidgets BuildGemCounter(SceneObject canvas)
    {
        var counter = Rect(canvas, "GemCounter", Vector2.One, new Vector2(-HudLook.EdgeMargin, -HudLook.EdgeMargin - 12f), PillSize);
        Image(counter, HostPicture.Pill);
        counter.RaycastTarget = false;
        var count = OnScene(Fill(counter.Object, "GemCount", "0", 62f, HudLook.GoldPale, new Vector2(92f, 8f), new Vector2(22f, 6f)));

        // The labels fly to the gem's centre, so the icon is the flight target.
        var gem = Rect(counter.Object, "GemIcon", new Vector2(0f, 0.5f), new Vector2(10f, 4f), IconSize, Center);
        Image(gem, HostPicture.GemIcon).PreserveAspect = true;
        gem.RaycastTarget = false;
        gem.Object.AddComponent(new PunchOnTextChange { watched = count });
        return new GemCounterWidgets(counter.Object, gem.Object, count);
    }
}
