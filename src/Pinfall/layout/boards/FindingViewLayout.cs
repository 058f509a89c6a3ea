using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// The opponent-finding screen: the player's card (cyan) and the opponent's (magenta) side by side
/// around the "VS" badge. The opponent's card searches (a spinner over faces flickering past) until
/// the opponent is found, then shows the opponent; a bar fills until the battle begins.
/// </summary>
internal static class FindingViewLayout
{
    private static readonly Vector2 CardSize = new(450, 700);

    public static FindingView Build(Scene scene, SceneObject parent)
    {
        var root = BattleUi.Fill(scene, parent, "FindingView");
        BattleUi.Image(root, UiArtNames.BackgroundFinding, blocks: true, stretch: true);
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Vignette"), UiArtNames.Vignette, 0xC0FFFFFF, stretch: true);
        var view = root.Object.AddComponent<FindingView>();
        var search = root.Object.AddComponent<FindingSearchAnimation>();

        search.Title = BattleUi.Text(scene, root.Object, "Title", "", new Vector2(0, -300), new Vector2(1000, 120), 76f, BattleColors.White, BattleUi.Top);

        var stage = BattleUi.Node(scene, root.Object, "Stage", new Vector2(0, 40), new Vector2(1000, 800));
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
        search.Searching = SearchLayer(scene, oppo.Card, search);

        var vs = BattleUi.Node(scene, stage.Object, "Versus", new Vector2(0, 110), new Vector2(250, 250));
        BattleUi.Image(vs, UiArtNames.VsBadge);
        BattleUi.Caption(BattleUi.Node(scene, vs.Object, "Text", new Vector2(0, 2), new Vector2(200, 130)), "VS", 104f, BattleColors.GoldPale).Outlined(BattleColors.Ink, 6f);
        search.Versus = vs.Object;

        var bar = BattleUi.Node(scene, root.Object, "ReadyBar", new Vector2(0, 330), new Vector2(720, 150), BattleUi.Bottom);
        search.ReadyBar = bar.Object;
        search.ReadyCaption = BattleUi.Text(scene, bar.Object, "Caption", "", new Vector2(0, 40), new Vector2(720, 70), 48f, BattleColors.Mist);
        BattleUi.Image(BattleUi.Node(scene, bar.Object, "Track", new Vector2(0, -30), new Vector2(720, 56)), UiArtNames.ExpBarFrame);
        var fill = BattleUi.Node(scene, bar.Object, "Fill", new Vector2(10, -30), new Vector2(700, 36), BattleUi.Left);
        BattleUi.Image(fill, UiArtNames.ExpBarFill, BattleColors.GoldPale);
        search.ReadyFill = fill;
        search.ReadyWidth = 700f;

        root.Object.SetActive(false);
        return view;
    }

    private static FindingCard Card(Scene scene, SceneObject parent, string name, bool mine)
    {
        var side = BattleColors.Side(mine);
        var card = BattleUi.Node(scene, parent, name, new Vector2(mine ? -262 : 262, 0), CardSize);
        BattleUi.Image(card, mine ? UiArtNames.BoardHalfMe : UiArtNames.BoardHalfYou);
        var sideText = BattleUi.Text(scene, card.Object, "Side", "", new Vector2(0, 298), new Vector2(380, 64), 44f, side);
        LanguageText.On(sideText, mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var found = BattleUi.Fill(scene, card.Object, "Found");
        var picture = BattleUi.Avatar(scene, found.Object, mine ? "UserProfileImg" : "OppoProfileImg", new Vector2(0, 100), 300f, side, glow: true);
        var nameText = BattleUi.Text(scene, found.Object, mine ? "UserNameTxt" : "OppoNameTxt", "", new Vector2(0, -130), new Vector2(410, 86), 60f);
        nameText.Ellipsis = true;
        var chip = BattleUi.Node(scene, found.Object, "LevelChip", new Vector2(0, -240), new Vector2(270, 84));
        BattleUi.Image(chip, mine ? UiArtNames.ChipBlue : UiArtNames.ChipPink);
        var level = BattleUi.Caption(BattleUi.Node(scene, chip.Object, mine ? "UserLevelTxt" : "OppoLevelTxt", new Vector2(0, 3), new Vector2(230, 64)), "", 44f);
        return new FindingCard(card.Object, found.Object, picture, nameText, level);
    }

    private static SceneObject SearchLayer(Scene scene, SceneObject card, FindingSearchAnimation search)
    {
        var layer = BattleUi.Fill(scene, card, "Searching");
        BattleUi.Picture(scene, layer.Object, "Silhouette", BattleArt.Silhouette, new Vector2(0, 100), new Vector2(252, 252));
        search.Flicker = BattleUi.Picture(scene, layer.Object, "Flicker", null, new Vector2(0, 100), new Vector2(252, 252), UiColor.WithAlpha(BattleColors.White, 0.35f));
        search.Spinner = BattleUi.Picture(scene, layer.Object, "Spinner", UiArtNames.Spinner, new Vector2(0, 100), new Vector2(320, 320)).Object;
        search.SearchingText = BattleUi.Text(scene, layer.Object, "SearchingTxt", "", new Vector2(0, -130), new Vector2(410, 86), 52f, BattleColors.Magenta);
        var chip = BattleUi.Node(scene, layer.Object, "LevelChip", new Vector2(0, -240), new Vector2(270, 84));
        BattleUi.Image(chip, UiArtNames.HudPill);
        BattleUi.Caption(BattleUi.Node(scene, chip.Object, "Unknown", new Vector2(0, 3), new Vector2(230, 64)), "? ? ?", 44f, BattleColors.Lavender);
        return layer.Object;
    }

    private sealed record FindingCard(SceneObject Card, SceneObject Found, UiImage Picture, UiText Name, UiText Level);
}
