/*
 * Builds the reward cover as a veil with a card on top, hands the pieces to GameManager through
 * its fields, and leaves the whole cover switched off. The two buttons call the controller's click
 * handlers directly. Fixed texts start empty and are registered in the caption slots, from which
 * the language service fills them, while the gem amount is left to the controller.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The strike streak reward: after every third strike in a row, a gold card offering 500 gems for a
/// video, with a skip button. The controller fills the amount and shows the cover.
/// </summary>
internal static class ComboCoverScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var cover = kit.Fill("ComboRewardCover", canvas);
        kit.Veil(cover.Object);
        var card = kit.Node("ComboCard", cover.Object, Centre, new Vector2(0f, 40f), new Vector2(900f, 1060f));
        kit.Image(card, ScreenArt.PanelDialog);
        ScreenClips.PlayOnShow(card.Object, "CoverPop", ScreenClips.PopIn(0.4f));

        var title = kit.Text("ComboTitle", card.Object, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(820f, 120f), "", ScreenStyle.Title, ScreenStyle.Magenta, wrap: true);
        captions.Set(CaptionSlots.ComboTitle, title);
        var trophy = kit.Picture("ComboTrophy", card.Object, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(260f, 260f), ScreenArt.IconTrophy);
        ScreenClips.PlayOnShow(trophy.Object, "TrophyPulse", ScreenClips.Pulse(0.08f, 1.4f));

        kit.Picture("ComboGem", card.Object, Centre, new Vector2(-150f, -10f), new Vector2(130f, 130f), ScreenArt.IconGem);
        var amount = kit.Text("ComboRewardAmount", card.Object, Centre, new Vector2(80f, -10f), new Vector2(360f, 140f), "", ScreenStyle.Huge * 0.75f, ScreenStyle.GoldDeep);
        amount.Alignment = TextAlignment.MiddleLeft;
        game.ComboRewardAmount = amount;

        var warning = kit.Text("ComboRewardGemReducedWarning", card.Object, Centre, new Vector2(0f, -120f), new Vector2(800f, 60f), "", ScreenStyle.Small, 0xFFE0455A, wrap: true);
        captions.Set(CaptionSlots.ComboGemReduced, warning);
        // The warning has its own switch, off by default; the controller is given its object
        // rather than its text, so that it can turn it on.
        warning.Object.SetActive(false);
        game.ComboRewardGemReducedWarning = warning.Object;

        var accept = kit.Button("ComboRewardBtn", card.Object, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(760f, 180f), ScreenArt.ButtonGold, game.ClickComboRewardBtn, out var acceptCaption, ScreenStyle.Body);
        // The default caption box is replaced to clear the video icon. Measured from the button's
        // centre, the icon spans -340 to -230 and the caption box -230 to 330, inside a half width
        // of 380.
        acceptCaption.Object.Require<UiRect>().Place(Centre, new Vector2(50f, 6f), new Vector2(560f, 150f));
        acceptCaption.Wrap = true;
        captions.Set(CaptionSlots.ComboAccept, acceptCaption);
        kit.Picture("ComboVideo", accept.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(110f, 110f), ScreenArt.IconVideo);
        ScreenClips.PlayOnShow(accept.Object, "AcceptPulse", ScreenClips.Pulse());

        kit.Button("ComboRewardCloseBtn", card.Object, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(400f, 120f), ScreenArt.ButtonGrey, game.ClickComboRewardCloseBtn, out var skip, ScreenStyle.Body);
        captions.Set(CaptionSlots.ComboSkip, skip);

        // Hidden last, once everything beneath it is built; the controller gets the outer cover,
        // so one switch shows or hides veil and card together.
        cover.Object.SetActive(false);
        game.ComboRewardCover = cover.Object;
    }
}
