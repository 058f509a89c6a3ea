using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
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
/// dimmed and smaller. While the board is down the tags wait off the left edge.
/// </summary>
internal static class BattleTagLayout
{
    public static readonly Vector2 Size = new(540, 136);

    public static BattleTag Build(Scene scene, SceneObject parent, bool mine, out UiText scoreText)
    {
        var side = Palette.Side(mine);
        var root = UiKit.Node(parent, mine ? "MyBattleTag" : "YourBattleTag", Anchors.TopLeft, new Vector2(0, mine ? -200 : -368), Size);
        UiKit.Image(UiKit.Node(root.Object, "Plate", Anchors.Left, new Vector2(16, 0), new Vector2(500, 136)), mine ? UiArtNames.TagMe : UiArtNames.TagYou, blocks: false);

        // The socket of the tag picture: a circle 66 units in from its left end.
        var picture = UiKit.Picture(root.Object, "ProfileImg", Anchors.Left, new Vector2(34, 0), new Vector2(96, 96), null, blocks: false);
        var name = UiKit.Text(root.Object, "UsernameTxt", Anchors.Left, new Vector2(148, 16), new Vector2(250, 58), mine ? "UserName" : "Mike123", 44f, Palette.White, alignment: TextAlignment.MiddleLeft).OverLane(fine: true);
        var caption = UiKit.Text(root.Object, "Side", Anchors.Left, new Vector2(150, -30), new Vector2(250, 38), "", 30f, Palette.Mist, alignment: TextAlignment.MiddleLeft).OverLane(fine: true);
        LanguageText.On(caption, mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var disc = UiKit.Node(root.Object, "ScoreDisc", Anchors.Right, new Vector2(-26, 0), new Vector2(112, 112));
        UiKit.Image(disc, UiArtNames.TagScore, blocks: false);
        var score = UiKit.Node(disc.Object, mine ? "MyTagScoreTxt" : "YourTagScoreTxt", Anchors.Centre, new Vector2(0, 4), new Vector2(84, 70));
        scoreText = UiKit.Caption(score, "0", 56f, Palette.Ink).OverLane(fine: true).Outlined(Palette.GoldHaloStrong, 2f);
        scoreText.ShadowColor = UiColor.Clear;

        var chevron = UiKit.Picture(root.Object, "Chevron", Anchors.Right, new Vector2(56, 0), new Vector2(52, 52), BattleArt.Chevron, side, blocks: false);
        BattleAnimations.AddPulse(chevron.Object, 0.25f, 0.8f);
        BattleAnimations.AddTagStates(root.Object, chevron.Object);

        var tag = root.Object.AddComponent<BattleTag>();
        tag.UsernameTxt = name;
        tag.ProfileImg = picture;
        tag.IsMyTag = mine;
        return tag;
    }

    /// <summary>The tag slides out of the way as the board comes down (the chevron sticks out past its right end).</summary>
    public static void MakeWayFor(BattleTag tag, InningBattleBoard board) =>
        tag.Object.AddComponent(new TagMakesWayForBoard
        {
            Board = board.Object.Require<UiRect>(),
            BoardHiddenY = BattleAnimations.BoardHiddenY,
            BoardHomeY = BattleAnimations.BoardHomeY,
            Away = Size.X + 120f,
        });
}
