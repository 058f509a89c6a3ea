using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// A side's name tag along the left edge of the screen: the side's picture in the tag's socket, its
/// name, and the running score on a gold disc, with a chevron pointing out whose turn it is. The
/// match controller places the tags (200 and 368 units below the top) and plays "TagShow" on the
/// side to roll and "TagHide" on the other: the side to roll is bright and full size, the other
/// dimmed and smaller.
/// </summary>
internal static class BattleTagLayout
{
    public static readonly Vector2 Size = new(540, 136);

    public static BattleTag Build(Scene scene, SceneObject parent, bool mine, out UiText scoreText)
    {
        var side = BattleColors.Side(mine);
        var root = BattleUi.Node(scene, parent, mine ? "MyBattleTag" : "YourBattleTag", new Vector2(0, mine ? -200 : -368), Size, BattleUi.TopLeft);
        BattleUi.Image(BattleUi.Node(scene, root.Object, "Plate", new Vector2(16, 0), new Vector2(500, 136), BattleUi.Left), mine ? UiArtNames.TagMe : UiArtNames.TagYou);

        // The socket of the tag picture: a circle 66 units in from its left end.
        var picture = BattleUi.Picture(scene, root.Object, "ProfileImg", null, new Vector2(34, 0), new Vector2(96, 96), anchor: BattleUi.Left);
        var name = BattleUi.Text(scene, root.Object, "UsernameTxt", mine ? "UserName" : "Mike123", new Vector2(148, 16), new Vector2(250, 58), 44f, BattleColors.White, BattleUi.Left, TextAlignment.MiddleLeft);
        var caption = BattleUi.Text(scene, root.Object, "Side", "", new Vector2(150, -30), new Vector2(250, 38), 30f, BattleColors.Mist, BattleUi.Left, TextAlignment.MiddleLeft);
        LanguageText.On(caption, mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var disc = BattleUi.Node(scene, root.Object, "ScoreDisc", new Vector2(-26, 0), new Vector2(112, 112), BattleUi.Right);
        BattleUi.Image(disc, UiArtNames.TagScore);
        var score = BattleUi.Node(scene, disc.Object, mine ? "MyTagScoreTxt" : "YourTagScoreTxt", new Vector2(0, 4), new Vector2(84, 70));
        scoreText = BattleUi.Caption(score, "0", 56f, BattleColors.Ink).Outlined(0xB0FFEFA8, 2f);
        scoreText.ShadowColor = UiColor.Clear;

        var chevron = BattleUi.Picture(scene, root.Object, "Chevron", BattleArt.Chevron, new Vector2(56, 0), new Vector2(52, 52), side, BattleUi.Right);
        BattleAnimations.AddPulse(chevron.Object, 0.25f, 0.8f);
        BattleAnimations.AddTagStates(root.Object, chevron.Object);

        var tag = root.Object.AddComponent<BattleTag>();
        name.Ellipsis = true;
        tag.UsernameTxt = name;
        tag.ProfileImg = picture;
        tag.IsMyTag = mine;
        return tag;
    }
}
