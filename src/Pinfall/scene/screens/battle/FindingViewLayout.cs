/*
 * Builds the object tree of the opponent-finding screen and wires it to two components on its
 * root. Build makes the title, two mirrored cards, the VS burst and the ready bar. It gives
 * FindingView the pictures and texts that show the players, and FindingSearchAnimation the parts
 * that change during the search. Card serves both sides, while SearchLayer adds a second layer to
 * the opponent's card only. Names, levels and faces start empty, to be filled through those
 * references.
 */
using System.Numerics;
using Pinfall.Boards;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>
/// The opponent-finding screen: the player's card (magenta) and the opponent's (cyan) side by
/// side around a "VS" burst. The opponent's card searches (a radar over flickering faces) until
/// the opponent is found, then shows the opponent; a bar fills until the battle begins.
/// </summary>
internal static class FindingViewLayout
{
    /// <summary>
    /// Cards centred at x -262 and 262 leave a gap of 84 between them and span 964 of the stage's
    /// 1000.
    /// </summary>
    private static readonly Vector2 CardSize = new(440, 660);

    public static FindingView Build(Scene scene, SceneObject parent)
    {
        var root = BattleUi.Fill(scene, parent, "FindingView");
        BattleUi.Image(root, BattlePictures.BackgroundFinding, blocks: true);
        var view = root.Object.AddComponent<FindingView>();
        var search = root.Object.AddComponent<FindingSearchAnimation>();

        var title = BattleUi.Text(scene, root.Object, "Title", "", new Vector2(0, -300), new Vector2(1000, 120), 72f, BattleColors.White);
        // Anchors the title to the top with the same offset and size as above, so the two lines
        // need to change together.
        title.Object.Require<UiRect>().Place(BattleUi.Top, new Vector2(0, -300), new Vector2(1000, 120));
        search.Title = title;

        var stage = BattleUi.Node(scene, root.Object, "Stage", new Vector2(0, 40), new Vector2(1000, 760));
        search.Stage = stage.Object;

        var user = Card(scene, stage.Object, "UserCard", mine: true);
        view.UserProfileImg = user.Picture;
        view.UserNameTxt = user.Name;
        view.UserLevelTxt = user.Level;

        var oppo = Card(scene, stage.Object, "OppoCard", mine: false);
        view.OppoProfileImg = oppo.Picture;
        view.OppoNameTxt = oppo.Name;
        view.OppoLevelTxt = oppo.Level;
        search.Found = oppo.Found;
        // The search layer hangs on the card, beside Found and not inside it, so either can be
        // hidden without the other.
        search.Searching = SearchLayer(scene, oppo.Card, search);

        // At 250 wide the burst is larger than the gap of 84, so it overlaps each card by 83; it
        // is made after both of them.
        var vs = BattleUi.Node(scene, stage.Object, "Versus", new Vector2(0, 120), new Vector2(250, 250));
        BattleUi.Image(vs, BattlePictures.Burst);
        BattleUi.Caption(BattleUi.Fill(scene, vs.Object, "Text"), "VS", 110f, BattleColors.Gold).Outlined(BattleColors.DeepIndigo, 5f);
        search.Versus = vs.Object;

        var bar = BattleUi.Node(scene, root.Object, "ReadyBar", new Vector2(0, 330), new Vector2(720, 150), BattleUi.Bottom);
        search.ReadyCaption = BattleUi.Caption(BattleUi.Node(scene, bar.Object, "Caption", new Vector2(0, 40), new Vector2(720, 70)), "", 48f, BattleColors.Mist);
        BattleUi.Image(scene, bar.Object, "Track", BattlePictures.BarTrack, new Vector2(0, -30), new Vector2(720, 40), BattleColors.Night, sliced: true).Border = BattlePictures.Capsule(BattlePictures.BarTrackHeight);
        // Placed from the left middle of the bar, the fill starts 8 in and ends 8 short of the
        // track's end: 8 + 704 + 8 = 720. Each slice border comes from its own picture's height,
        // which keeps the round ends in shape when the bar is stretched.
        var fill = BattleUi.Node(scene, bar.Object, "Fill", new Vector2(8, -30), new Vector2(704, BattlePictures.BarFillHeight), new Vector2(0f, 0.5f));
        BattleUi.Image(fill, BattlePictures.BarFill, BattleColors.Gold, sliced: true).Border = BattlePictures.Capsule(BattlePictures.BarFillHeight);
        search.ReadyFill = fill;
        search.ReadyBar = bar.Object;

        // The screen is handed back hidden; whoever shows it must activate the view's object.
        root.Object.SetActive(false);
        return view;
    }

    /// <summary>
    /// The flag mine picks the side, tint, label and object names; the layout is otherwise the
    /// same. The side label sits outside Found, so it stays visible while the opponent is still
    /// being sought.
    /// </summary>
    private static FindingCard Card(Scene scene, SceneObject parent, string name, bool mine)
    {
        var side = BattleColors.Side(mine);
        var card = BattleUi.Plate(scene, parent, name, new Vector2(mine ? -262 : 262, 0), CardSize, 0xF0120E38, side);
        LanguageText.On(BattleUi.Text(scene, card.Object, "Side", "", new Vector2(0, 285), new Vector2(380, 60), 40f, side), mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var found = BattleUi.Fill(scene, card.Object, "Found");
        BattleUi.Image(scene, found.Object, "Glow", BattlePictures.Glow, new Vector2(0, 100), new Vector2(440, 440), UiColor.WithAlpha(side, 0.5f));
        BattleUi.Image(scene, found.Object, "Ring", BattlePictures.AvatarRing, new Vector2(0, 100), new Vector2(310, 310), side);
        // No picture yet: it arrives through the view. At 266 inside a ring of 310 it leaves a rim
        // of 22 all round.
        var picture = BattleUi.Image(scene, found.Object, mine ? "UserProfileImg" : "OppoProfileImg", null, new Vector2(0, 100), new Vector2(266, 266));
        picture.PreserveAspect = true;
        var nameText = BattleUi.Text(scene, found.Object, mine ? "UserNameTxt" : "OppoNameTxt", "", new Vector2(0, -122), new Vector2(400, 84), 58f);
        var badge = BattleUi.Plate(scene, found.Object, "LevelBadge", new Vector2(0, -224), new Vector2(250, 78), BattleColors.Violet, BattleColors.Gold);
        var level = BattleUi.Caption(BattleUi.Fill(scene, badge.Object, mine ? "UserLevelTxt" : "OppoLevelTxt"), "", 44f, BattleColors.Gold);
        return new FindingCard(card.Object, found.Object, picture, nameText, level);
    }

    /// <summary>
    /// Repeats the offsets of Found (100, -122 and -224), so nothing jumps when one layer replaces
    /// the other; move them together. It stores the flicker, radar and text in search itself, while
    /// the caller stores the returned layer.
    /// </summary>
    private static SceneObject SearchLayer(Scene scene, SceneObject card, FindingSearchAnimation search)
    {
        var layer = BattleUi.Fill(scene, card, "Searching");
        BattleUi.Image(scene, layer.Object, "Ring", BattlePictures.AvatarRing, new Vector2(0, 100), new Vector2(310, 310), BattleColors.Cyan);
        BattleUi.Image(scene, layer.Object, "Silhouette", BattlePictures.Silhouette, new Vector2(0, 100), new Vector2(266, 266));
        // At 0.3 opacity the changing faces only tint the silhouette, which stays visible beneath.
        search.Flicker = BattleUi.Image(scene, layer.Object, "Flicker", null, new Vector2(0, 100), new Vector2(266, 266), UiColor.WithAlpha(BattleColors.White, 0.3f));
        search.Flicker.PreserveAspect = true;
        // The radar's disc fills 248 of its picture's 256 pixels, so at 272 it is drawn about 263
        // across and stays within the 266 silhouette.
        search.Radar = BattleUi.Image(scene, layer.Object, "Radar", BattlePictures.Radar, new Vector2(0, 100), new Vector2(272, 272), BattleColors.Cyan).Object;
        search.SearchingText = BattleUi.Text(scene, layer.Object, "SearchingTxt", "", new Vector2(0, -122), new Vector2(400, 84), 50f, BattleColors.Cyan);
        var badge = BattleUi.Plate(scene, layer.Object, "LevelBadge", new Vector2(0, -224), new Vector2(250, 78), BattleColors.Violet, BattleColors.Steel);
        BattleUi.Caption(BattleUi.Fill(scene, badge.Object, "Unknown"), "? ? ?", 44f, BattleColors.Lavender);
        return layer.Object;
    }

    /// <summary>
    /// Carries a card's parts back to Build, which reads Card and Found only for the opponent.
    /// </summary>
    private sealed record FindingCard(SceneObject Card, SceneObject Found, UiImage Picture, UiText Name, UiText Level);
}
