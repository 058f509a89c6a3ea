/*
 * Builds the panel that covers the roulette popup to present a prize, and hands its changeable
 * parts to RoulettePopup through fields. Build calls Reward last, which places the panel over the
 * wheel, the buttons and the spin block. The panel stays inactive until its object is activated,
 * and the opening clips are tied to that moment.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Layout.Roulette;

/// <summary>The reward panel: the prize's gem and amount on a card in a burst of light, and its buttons.</summary>
internal static partial class RoulettePopupLayout
{
    private static void Reward(SceneObject root, RoulettePopup popup)
    {
        var panel = UiKit.Fill(root, "RewardPanel");
        // No picture, just a tint across the whole popup; blocks: true makes it catch presses
        // meant for the controls underneath.
        UiKit.Image(panel, null, Palette.CoverVeil, blocks: true);
        var card = UiKit.Node(panel.Object, "RewardCard", Anchors.Centre, new Vector2(0f, 20f), new Vector2(860f, 1000f), pivot: Anchors.Centre);
        UiKit.Image(card, UiArtNames.PanelNavy, keepAspect: false);
        ScreenClips.PlayOnShow(card.Object, "RewardBurst", ScreenClips.Burst());

        var title = Localized(UiKit.Text(card.Object, "RewardTitle", Anchors.Top, new Vector2(0f, -120f), new Vector2(720f, 130f), "", TextSizes.Title, Palette.Gold), LocalizationStringIndexMapping.RouletteRewardTitle);
        title.Outlined(Palette.GoldBrown, 6f);

        var prize = UiKit.Node(card.Object, "Prize", Anchors.Centre, new Vector2(0f, 150f), new Vector2(320f, 320f), pivot: Anchors.Centre);
        prize.RaycastTarget = false;
        // Rays, glow and gem are added from back to front, since later siblings draw over earlier
        // ones. The rays are wider than their 320 parent and spill past it on purpose of size
        // alone: 120 on each side.
        var rays = UiKit.Picture(prize.Object, "PrizeRays", Anchors.Centre, Vector2.Zero, new Vector2(560f, 560f), UiArtNames.RaysGold, blocks: false);
        ScreenClips.PlayOnShow(rays.Object, "PrizeRaysTurn", ScreenClips.Spin(9f));
        UiKit.Picture(prize.Object, "PrizeGlow", Anchors.Centre, Vector2.Zero, new Vector2(420f, 420f), UiArtNames.GlowSoft, UiColor.WithAlpha(Palette.GoldPale, 0.6f), blocks: false);
        popup.m_rewardImage = UiKit.Picture(prize.Object, "RewardImage", Anchors.Centre, Vector2.Zero, new Vector2(240f, 240f), UiArtNames.IconGem, blocks: false);
        ScreenClips.PlayOnShow(popup.m_rewardImage.Object, "PrizePulse", ScreenClips.Pulse(0.05f, 1.4f));

        var digits = UiKit.Node(card.Object, "RewardDigits", Anchors.Centre, new Vector2(0f, -70f), new Vector2(720f, 140f));
        digits.RaycastTarget = false;
        // Negative spacing overlaps the digits: pictures 100 wide sit 84 apart, so three of them
        // take 268.
        digits.Object.AddComponent(new UiRow { Spacing = -16f });
        var digit = UiKit.Picture(digits.Object, "RewardDigit", Anchors.Centre, Vector2.Zero, new Vector2(100f, 140f), UiArtNames.RouletteDigit(RouletteDigitSet.Plain, 0), blocks: false);
        digit.Object.Require<UiRect>().Pivot = Anchors.Centre;
        popup.m_rewardAmountImageTemplate = digit;

        var hint = Localized(UiKit.Text(card.Object, "AgainText", Anchors.Centre, new Vector2(0f, -200f), new Vector2(760f, 100f), "", TextSizes.Body, Palette.Cyan, wrap: true), LocalizationStringIndexMapping.RouletteAgainHint);
        popup.m_againText = hint.Object;

        // The click handler is empty here; the popup receives the button itself through its field.
        var again = UiKit.Centred(UiKit.Button(card.Object, "AgainBtn", Anchors.Bottom, new Vector2(0f, 70f), new Vector2(600f, 180f), UiArtNames.ButtonGreen, static () => { }, out var againCaption, TextSizes.Title));
        Localized(againCaption, LocalizationStringIndexMapping.RouletteAgain).Outlined(Palette.SoftEdge, 4f);
        // Moved right to clear the video picture: the picture ends 148 from the button's left edge
        // and the caption begins at 150.
        againCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(40f, 8f), new Vector2(380f, 130f));
        UiKit.Picture(again.Object, "AgainVideo", Anchors.Left, new Vector2(40f, 8f), new Vector2(108f, 108f), UiArtNames.IconVideo, blocks: false);
        ScreenClips.PlayOnShow(again.Object, "AgainPulse", ScreenClips.Pulse(0.04f, 1.4f));
        popup.m_againBtn = again;

        // Stands where the again button stands, 80 to 240 above the card's bottom against 70 to
        // 250, so with both active this one would cover the other.
        var close = UiKit.Centred(UiKit.Button(card.Object, "CloseBtn", Anchors.Bottom, new Vector2(0f, 80f), new Vector2(500f, 160f), UiArtNames.ButtonGold, static () => { }, out var closeCaption, TextSizes.Title));
        Localized(closeCaption, LocalizationStringIndexMapping.Close).Outlined(Palette.SoftEdge, 4f);
        popup.m_closeBtn = close;

        // Centred 8 inside the card's corner, the button hangs 52 past the right edge and 56 above
        // the top.
        var corner = UiKit.Node(card.Object, "CornerCloseBtn", Anchors.TopRight, new Vector2(-8f, -8f), new Vector2(120f, 128f), pivot: Anchors.Centre);
        popup.m_cornerCloseBtn = UiKit.Button(corner, UiArtNames.ButtonClose, static () => { });

        panel.Object.SetActive(false);
        popup.m_rewardPanel = panel.Object;
    }
}
