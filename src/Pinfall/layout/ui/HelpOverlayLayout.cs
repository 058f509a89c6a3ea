/*
 * Builds the key list popup, whose card grows with the number of entries in HelpOverlay.Rows. The
 * key names are written here from HelpOverlay.Keys, while the title, descriptions and gamepad note
 * are created empty and passed to the HelpOverlay component.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Ui;

/// <summary>The list of keys: a white card with one row per key, the key in a dark cap on the left and what it does beside it.</summary>
internal static class HelpOverlayLayout
{
    public const string Name = "HelpOverlay";

    private const float RowHeight = 108f;
    private const float FirstRow = 250f;

    public static HelpOverlay Build(SceneObject canvas)
    {
        var rows = HelpOverlay.Rows.Length;
        // Five rows, for example, give 250 + 540 + 200 = 990.
        var height = FirstRow + (rows * RowHeight) + 200f;
        var (popup, card) = PopupCard.Build(canvas, Name, new Vector2(960f, height), UiArtNames.PanelDialog);
        var title = PopupCard.Title(card, Name + "Title", Palette.White);
        var descriptions = new UiText[rows];
        // Keys is read with the index of Rows, so it needs at least as many entries or the loop
        // throws.
        for (var i = 0; i < rows; i++)
        {
            var y = -FirstRow - (i * RowHeight);
            var cap = UiKit.Node(card, Name + "Key" + i, Anchors.TopLeft, new Vector2(70f, y), new Vector2(300f, 84f), pivot: Anchors.Left);
            UiKit.Image(cap, UiArtNames.PanelNavy, blocks: false, keepAspect: false);
            UiKit.Caption(UiKit.Fill(cap.Object, Name + "KeyText" + i, new Vector2(16f, 8f), new Vector2(16f, 8f)), HelpOverlay.Keys[i], TextSizes.Small, Palette.Gold);
            descriptions[i] = UiKit.Text(card, Name + "Does" + i, Anchors.TopLeft, new Vector2(400f, y), new Vector2(500f, 96f), "", TextSizes.Small, Palette.CardInk, TextAlignment.MiddleLeft, wrap: true);
            // A left-middle pivot centres the description on the same y as its key cap, though
            // their heights differ (96 and 84).
            descriptions[i].Object.Require<UiRect>().Pivot = Anchors.Left;
        }

        var gamepad = UiKit.Text(card, Name + "Gamepad", Anchors.Bottom, new Vector2(0f, 110f), new Vector2(820f, 110f), "", TextSizes.Small, Palette.CardInkSoft, wrap: true);
        // The component goes on the canvas, not on the popup, so hiding the popup does not
        // deactivate it.
        var help = canvas.AddComponent(new HelpOverlay { Title = title, Descriptions = descriptions, Gamepad = gamepad, Popup = popup });
        PopupCard.CloseButton(card, Name + "CloseBtn", help.ClickCloseBtn);
        return help;
    }
}
