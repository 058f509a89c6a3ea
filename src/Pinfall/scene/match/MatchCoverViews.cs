/*
 * Builds the strike combo reward dialog once, hidden, and hands its parts to the GameManager.
 * BuildComboReward nests everything under one cover object: a dimming picture, and on it a card
 * holding title, stars, prize, warning and two buttons. Fixed captions are created empty and put
 * in the caller's slots under 41 to 44, while the amount, the warning and the cover itself go to
 * controller fields. The buttons call the controller's click methods.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Scenes.Match;

/// <summary>The strike combo reward cover: a dimmed screen, a card with the reward and two buttons.</summary>
internal static class MatchCoverViews
{
    public static void BuildComboReward(Scene scene, GameManager game, Dictionary<int, UiText> slots)
    {
        var canvas = scene.CreateCanvas("ComboRewardCanvas", MatchViews.CoverOrder).Object;
        var cover = MatchUi.Fill(scene, canvas, "ComboRewardCover");
        MatchUi.Picture(cover, MatchPictures.Dim);

        var card = MatchUi.Place(scene, cover.Object, "ComboRewardCard", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(900f, 1040f));
        MatchUi.Picture(card, MatchPictures.PanelDialog, sliced: true, border: 80f);
        // The animator sits on the card, so the opening scale leaves the dimmed backdrop at full
        // size.
        card.Object.AddComponent<Animator>()
            .AddState("Open", new AnimationClip().Scale(new Vector3(0.6f), Vector3.One, 0.3f, Ease.OutBack))
            .DefaultState = "Open";

        var title = MatchUi.Place(scene, card.Object, "ComboRewardTitle", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 140f));
        slots[41] = MatchUi.Text(scene, title.Object, "ComboRewardTitleTxt", "", 72f, 0xFFF0508C);

        var stars = MatchUi.Place(scene, card.Object, "ComboRewardStars", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(520f, 180f));
        stars.RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // Anchors at 0, 0.5 and 1 spread the 160-wide stars over the 520-wide row as 0 to 160,
            // 180 to 340 and 360 to 520. The middle star sits 16 units higher than the others.
            var star = MatchUi.Place(scene, stars.Object, "ComboStar" + i, new Vector2(i * 0.5f, i == 1 ? 1f : 0.2f), Vector2.Zero, new Vector2(160f, 160f));
            MatchUi.Picture(star, MatchPictures.IconStarLit);
        }

        var prize = MatchUi.Place(scene, card.Object, "ComboRewardPrize", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(620f, 170f));
        MatchUi.Picture(prize, MatchPictures.PanelInset, sliced: true, border: 50f);
        var gem = MatchUi.Place(scene, prize.Object, "ComboRewardGem", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(130f, 130f));
        MatchUi.Picture(gem, MatchPictures.IconGem);
        var amount = MatchUi.Place(scene, prize.Object, "ComboRewardAmountCell", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(420f, 140f));
        game.ComboRewardAmount = MatchUi.Text(scene, amount.Object, "ComboRewardAmount", "x 500", 96f, 0xFF27305C);

        // The card is packed tightly here: measured from its bottom edge, the accept button spans
        // 200 to 370, this warning 375 to 445 and the prize 455 to 625. The field gets the cell,
        // so switching it off hides the text too.
        var warning = MatchUi.Place(scene, card.Object, "ComboRewardGemReducedWarning", new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(800f, 70f));
        slots[43] = MatchUi.Text(scene, warning.Object, "ComboRewardWarningTxt", "", 34f, 0xFFB05A2A);
        game.ComboRewardGemReducedWarning = warning.Object;

        var (accept, acceptCaption) = MatchUi.Button(
            scene, card.Object, "ComboRewardBtn", MatchPictures.ButtonGold, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(700f, 170f), game.ClickComboRewardBtn, captionSize: 48f);
        // Replaces the left inset of 40 set by MatchUi.Button, leaving that end to the video icon.
        acceptCaption.Object.Require<UiRect>().Stretch(new Vector2(130f, 24f), new Vector2(-36f, -16f));
        var video = MatchUi.Place(scene, accept.Object, "ComboRewardVideo", new Vector2(0f, 0.5f), new Vector2(36f, 4f), new Vector2(96f, 96f));
        MatchUi.Picture(video, MatchPictures.IconVideo);
        video.RaycastTarget = false;
        slots[42] = acceptCaption;

        var (_, skipCaption) = MatchUi.Button(
            scene, card.Object, "ComboRewardCloseBtn", MatchPictures.ButtonGrey, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 120f), game.ClickComboRewardCloseBtn, captionSize: 44f);
        slots[44] = skipCaption;

        cover.Object.SetActive(false);
        game.ComboRewardCover = cover.Object;
    }
}
