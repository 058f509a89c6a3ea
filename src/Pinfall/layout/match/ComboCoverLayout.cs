using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Layout.Match;

/// <summary>
/// The strike streak reward: after every third strike in a row, a card with a trophy in turning gold
/// rays offers 500 gems for a video, with a skip button, clear of the start view below it. The
/// controller fills the amount and shows it.
/// </summary>
internal static class ComboCoverLayout
{
    /// <summary>The dialog picture's coloured header, which holds the title.</summary>
    private const float HeaderHeight = 140f;

    private const float BodyHeight = 1060f;

    public static void Build(SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var cover = UiKit.Fill(canvas, "ComboRewardCover");
        UiKit.Veil(cover.Object);
        // From the board's top edge down to just above the start view's buttons, which wait under the
        // veil: the card hides the board whole and leaves the buttons whole, so nothing peeks out.
        var card = UiKit.Fill(cover.Object, "ComboCard", new Vector2(36f, 570f), new Vector2(36f, 150f));
        UiKit.Image(card, UiArtNames.PanelDialog, keepAspect: false);
        ScreenClips.PlayOnShow(card.Object, "CoverOpen", ScreenClips.Open());

        // The dialog picture's coloured header is its top 140 units.
        captions.Set(CaptionSlots.ComboTitle, UiKit.Text(card.Object, "ComboTitle", Anchors.Top, new Vector2(0f, -18f), new Vector2(820f, 110f), "", TextSizes.Large, Palette.White));

        // The rest keeps together in the middle of the card below its header, however tall the card.
        var body = UiKit.Node(card.Object, "ComboBody", new Vector2(0.5f, 0.5f), new Vector2(0f, -HeaderHeight / 2f), new Vector2(1008f, BodyHeight), pivot: Anchors.Centre).Object;
        var rays = UiKit.Picture(body, "ComboRays", Anchors.Top, new Vector2(0f, -10f), new Vector2(420f, 420f), UiArtNames.RaysGold);
        UiKit.Centred(rays).Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(12f));
        var trophy = UiKit.Picture(body, "ComboTrophy", Anchors.Top, new Vector2(0f, -60f), new Vector2(300f, 312f), UiArtNames.IconTrophy);
        ScreenClips.PlayOnShow(trophy.Object, "TrophyPulse", ScreenClips.Pulse(0.06f, 1.4f));

        var prize = UiKit.Node(body, "ComboPrize", Anchors.Top, new Vector2(0f, -420f), new Vector2(640f, 160f));
        UiKit.Image(prize, UiArtNames.PanelInset, Palette.Frost, keepAspect: false);
        UiKit.Picture(prize.Object, "ComboGem", Anchors.Left, new Vector2(40f, 0f), new Vector2(130f, 130f), UiArtNames.IconGem);
        var amount = UiKit.Text(prize.Object, "ComboRewardAmount", Anchors.Right, new Vector2(-60f, 0f), new Vector2(400f, 130f), "", TextSizes.Huge * 0.62f, Palette.Amber);
        game.ComboRewardAmount = amount;

        var warning = UiKit.Text(body, "ComboRewardGemReducedWarning", Anchors.Top, new Vector2(0f, -595f), new Vector2(820f, 56f), "", TextSizes.Small, Palette.WarningOnLight, wrap: true);
        captions.Set(CaptionSlots.ComboGemReduced, warning);
        warning.Object.SetActive(false);
        game.ComboRewardGemReducedWarning = warning.Object;

        var accept = UiKit.Centred(UiKit.Button(body, "ComboRewardBtn", Anchors.Bottom, new Vector2(0f, 190f), new Vector2(760f, 176f), UiArtNames.ButtonGold, game.ClickComboRewardBtn, out var acceptCaption, TextSizes.Body));
        acceptCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(60f, 6f), new Vector2(540f, 130f));
        acceptCaption.Wrap = true;
        captions.Set(CaptionSlots.ComboAccept, acceptCaption);
        UiKit.Picture(accept.Object, "ComboVideo", Anchors.Left, new Vector2(40f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        ScreenClips.PlayOnShow(accept.Object, "AcceptPulse", ScreenClips.Pulse());

        UiKit.Button(body, "ComboRewardCloseBtn", Anchors.Bottom, new Vector2(0f, 40f), new Vector2(400f, 116f), UiArtNames.ButtonGrey, game.ClickComboRewardCloseBtn, out var skip, TextSizes.Body);
        captions.Set(CaptionSlots.ComboSkip, skip);

        cover.Object.SetActive(false);
        game.ComboRewardCover = cover.Object;
    }
}
