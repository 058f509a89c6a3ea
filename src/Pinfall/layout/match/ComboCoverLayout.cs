using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Layout.Kit;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Layout.Match;

/// <summary>
/// The strike streak reward: after every third strike in a row, a card with a trophy in turning gold
/// rays offers 500 gems for a video, with a skip button. The controller fills the amount and shows it.
/// </summary>
internal static class ComboCoverLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var cover = kit.Fill("ComboRewardCover", canvas);
        kit.Veil(cover.Object);
        var card = kit.Node("ComboCard", cover.Object, Centre, new Vector2(0f, 20f), new Vector2(900f, 1160f));
        kit.Image(card, UiArtNames.PanelDialog);
        ScreenClips.PlayOnShow(card.Object, "CoverOpen", ScreenClips.Open());

        // The dialog picture's coloured header is its top 140 units.
        captions.Set(CaptionSlots.ComboTitle, kit.Text("ComboTitle", card.Object, Top, new Vector2(0f, -18f), new Vector2(820f, 110f), "", ScreenStyle.Large, ScreenStyle.White));

        var rays = kit.Picture("ComboRays", card.Object, Top, new Vector2(0f, -150f), new Vector2(420f, 420f), UiArtNames.RaysGold);
        UiKit.Centred(rays).Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(12f));
        var trophy = kit.Picture("ComboTrophy", card.Object, Top, new Vector2(0f, -200f), new Vector2(300f, 312f), UiArtNames.IconTrophy);
        ScreenClips.PlayOnShow(trophy.Object, "TrophyPulse", ScreenClips.Pulse(0.06f, 1.4f));

        var prize = kit.Node("ComboPrize", card.Object, Top, new Vector2(0f, -560f), new Vector2(640f, 160f));
        kit.Image(prize, UiArtNames.PanelInset, 0xFFDCE0F4);
        kit.Picture("ComboGem", prize.Object, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(130f, 130f), UiArtNames.IconGem);
        var amount = kit.Text("ComboRewardAmount", prize.Object, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(400f, 130f), "", ScreenStyle.Huge * 0.62f, 0xFFE07A00);
        game.ComboRewardAmount = amount;

        var warning = kit.Text("ComboRewardGemReducedWarning", card.Object, Top, new Vector2(0f, -735f), new Vector2(820f, 56f), "", ScreenStyle.Small, 0xFFD0304A, wrap: true);
        captions.Set(CaptionSlots.ComboGemReduced, warning);
        warning.Object.SetActive(false);
        game.ComboRewardGemReducedWarning = warning.Object;

        var accept = UiKit.Centred(kit.Button("ComboRewardBtn", card.Object, Bottom, new Vector2(0f, 190f), new Vector2(760f, 176f), UiArtNames.ButtonGold, game.ClickComboRewardBtn, out var acceptCaption, ScreenStyle.Body));
        acceptCaption.Object.Require<UiRect>().Place(Centre, new Vector2(60f, 6f), new Vector2(540f, 130f));
        acceptCaption.Wrap = true;
        captions.Set(CaptionSlots.ComboAccept, acceptCaption);
        kit.Picture("ComboVideo", accept.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        ScreenClips.PlayOnShow(accept.Object, "AcceptPulse", ScreenClips.Pulse());

        kit.Button("ComboRewardCloseBtn", card.Object, Bottom, new Vector2(0f, 40f), new Vector2(400f, 116f), UiArtNames.ButtonGrey, game.ClickComboRewardCloseBtn, out var skip, ScreenStyle.Body);
        captions.Set(CaptionSlots.ComboSkip, skip);

        cover.Object.SetActive(false);
        game.ComboRewardCover = cover.Object;
    }
}
