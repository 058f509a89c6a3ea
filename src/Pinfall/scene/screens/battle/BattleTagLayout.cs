using System.Numerics;
using Pinfall.Boards;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>
/// A side's name tag: a plate along the left edge of the screen with the side's picture, name and
/// running score, and a chevron that points out whose turn it is. The match controller places the
/// tags (200 and 368 units below the top) and plays "TagShow" on the side to roll, "TagHide" on
/// the other: the side to roll is bright and full size, the other dimmed and smaller.
/// </summary>
internal static class BattleTagLayout
{
    public static readonly Vector2 Size = new(540, 150);

    public static BattleTag Build(Scene scene, SceneObject parent, bool mine, out UiText scoreText)
    {
        var side = BattleColors.Side(mine);
        var root = BattleUi.Node(scene, parent, mine ? "MyBattleTag" : "YourBattleTag", new Vector2(0, mine ? -200 : -368), Size, new Vector2(0f, 1f));

        // The plate runs off the left edge, so only its right end is rounded.
        var plate = BattleUi.Fill(scene, root.Object, "Plate");
        plate.OffsetMin = new Vector2(-60, 0);
        BattleUi.Image(plate, BattlePictures.Plate, 0xF0120E38, sliced: true);
        var edge = BattleUi.Fill(scene, plate.Object, "Edge");
        BattleUi.Image(edge, BattlePictures.PlateOutline, side, sliced: true);

        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var ring = BattleUi.Node(scene, root.Object, "Ring", new Vector2(14, 0), new Vector2(128, 128), left);
        BattleUi.Image(ring, BattlePictures.AvatarRing, side);
        var picture = BattleUi.Node(scene, root.Object, "ProfileImg", new Vector2(22, 0), new Vector2(112, 112), left);
        var profile = BattleUi.Image(picture, null);
        profile.PreserveAspect = true;

        var name = BattleUi.Node(scene, root.Object, "UsernameTxt", new Vector2(158, 20), new Vector2(220, 62), left);
        var nameText = BattleUi.Caption(name, mine ? "UserName" : "Mike123", 44f, BattleColors.White, TextAlignment.MiddleLeft);
        var caption = BattleUi.Node(scene, root.Object, "Side", new Vector2(158, -32), new Vector2(220, 40), left);
        LanguageText.On(BattleUi.Caption(caption, "", 30f, side, TextAlignment.MiddleLeft), mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var box = BattleUi.Node(scene, root.Object, "ScoreBox", new Vector2(-14, 0), new Vector2(136, 118), right);
        BattleUi.Image(box, BattlePictures.Plate, BattleColors.Violet, sliced: true);
        var boxEdge = BattleUi.Fill(scene, box.Object, "Edge");
        BattleUi.Image(boxEdge, BattlePictures.PlateOutline, BattleColors.Gold, sliced: true);
        var score = BattleUi.Fill(scene, box.Object, mine ? "MyTagScoreTxt" : "YourTagScoreTxt");
        scoreText = BattleUi.Caption(score, "0", 72f, BattleColors.Gold).Outlined(BattleColors.DeepIndigo, 3f);

        var chevron = BattleUi.Node(scene, root.Object, "Chevron", new Vector2(52, 0), new Vector2(52, 52), right);
        BattleUi.Image(chevron, BattlePictures.Chevron, side);
        chevron.Object.AddComponent<Animator>()
            .AddState("Pulse", new AnimationClip()
                .Scale(Vector3.One, new Vector3(1.25f), 0.4f, Ease.InOutSine)
                .Scale(new Vector3(1.25f), Vector3.One, 0.4f, Ease.InOutSine, at: 0.4f)
                .Looping())
            .DefaultState = "Pulse";
        BattleAnimations.AddTagStates(root.Object, chevron.Object);

        var tag = root.Object.AddComponent<BattleTag>();
        tag.UsernameTxt = nameText;
        tag.ProfileImg = profile;
        tag.IsMyTag = mine;
        return tag;
    }
}
