using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Economy;

/// <summary>
/// The double-reward banner: a magenta ribbon with gold edges and a gem at each end, on a line
/// across the screen along the foot of the menu's player card (above the pins in a match). The manager's object is that line; each period's
/// banner starts in the middle of it, fully in view, and scrolls off to the left.
/// </summary>
internal static class MarqueeLayout
{
    public static MarqueeManager Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("MarqueeLayer", ScreenLayers.Marquee).Object;
        var line = UiKit.Node(canvas, "MarqueeManager", Anchors.Top, new Vector2(0f, -424f), Vector2.Zero, pivot: Anchors.Centre);
        line.RaycastTarget = false;

        var template = UiKit.Node(line.Object, "MarqueeTemplate", Anchors.Centre, Vector2.Zero, new Vector2(1060f, 104f), pivot: Anchors.Centre);
        UiKit.Image(template, UiArtNames.MarqueeStrip, blocks: false);
        UiKit.Picture(template.Object, "GemLeft", Anchors.Left, new Vector2(14f, 0f), new Vector2(80f, 80f), UiArtNames.IconGem, blocks: false)
            .Object.Require<UiRect>().Pivot = Anchors.Left;
        UiKit.Picture(template.Object, "GemRight", Anchors.Right, new Vector2(-14f, 0f), new Vector2(80f, 80f), UiArtNames.IconGem, blocks: false)
            .Object.Require<UiRect>().Pivot = Anchors.Right;
        var text = UiKit.Text(template.Object, "MarqueeText", Anchors.Centre, new Vector2(0f, 2f), new Vector2(860f, 90f), "", TextSizes.Body, Palette.White)
            .Outlined(Palette.TextEdge, 3f);
        template.Object.AddComponent(new Marquee { text = text });
        template.Object.SetActive(false);

        return line.Object.AddComponent(new MarqueeManager { marqueeTemplate = template.Object });
    }
}
