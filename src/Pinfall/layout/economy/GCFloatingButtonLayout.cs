using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Economy;

/// <summary>
/// The host's floating promotion button (a gift on a purple button), on a canvas of its own over the
/// game's screens, hidden until the host helper sets it up; it then slides from the left side of the
/// screen, below the menu's player card, to the left edge. The helper gets the button, the canvas
/// whose reference size bounds it, and the interface camera, which spans the window.
/// </summary>
internal static class GCFloatingButtonLayout
{
    public static GCFloatingButton Build(Scene scene, HelperManager helper)
    {
        var canvas = scene.CreateCanvas("PromotionLayer", ScreenLayers.Promotion);
        var rect = UiKit.Node(canvas.Object, "GCFloatingButton", Anchors.Centre, new Vector2(-380f, 250f), new Vector2(160f, 168f), pivot: Anchors.Centre);
        UiKit.Image(rect, UiArtNames.PromoButton, blocks: true);
        var button = rect.Object.AddComponent(new GCFloatingButton { m_shiftToSideDuration = 0.35f });
        rect.Object.SetActive(false);

        helper.m_GCFloatingButton = button;
        helper.m_canvasScaler = canvas;
        helper.m_camera = scene.CreateObject("InterfaceCamera", canvas.Object);
        return button;
    }
}
