using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Economy;

/// <summary>
/// The hidden templates of the "+N" gem labels, one per language: a magenta pill with a gold
/// amount and a gem, just above the middle of the screen (the wheel's prize appears there), and the
/// spots of the screens that pay gems, each clear of what that screen shows: on the lane below the
/// roll's message (under the pins, the result picture and the board), on a result screen at the top
/// right beside its title, under the gem counter it flies into. The amount is digits in both
/// languages, so both draw it in the Latin face, whose figures are the heavier of the two.
/// </summary>
internal static class GemLabelsLayout
{
    public const string EnglishName = "CoinLabelEn";
    public const string JapaneseName = "CoinLabelJp";

    public static readonly Vector2 Size = new(264f, 108f);

    /// <summary>On the lane: below the roll's message, above the start button and beside the roll back button.</summary>
    public static readonly Vector2 LaneSpot = new(170f, -404f);

    /// <summary>On a result screen, from the top: right of the title, between the gem counter and the floated board.</summary>
    public static readonly Vector2 FinishSpot = new(396f, -280f);

    /// <summary>On the battle's result, whose board floats higher.</summary>
    public static readonly Vector2 BattleFinishSpot = new(400f, -240f);

    private static readonly Vector2 Spawn = new(0f, 260f);

    /// <summary>The spots of the screens over which gems are paid, top-most first.</summary>
    public static void AddSpots(CoinLabelSpots spots, SceneObject? roulette, SceneObject? battleFinish, SceneObject finish, SceneObject menu)
    {
        spots.Add(() => roulette?.ActiveInHierarchy == true, Anchors.Centre, Spawn);
        spots.Add(() => battleFinish?.ActiveInHierarchy == true, Anchors.Top, BattleFinishSpot);
        spots.Add(() => finish.ActiveInHierarchy, Anchors.Top, FinishSpot);
        spots.Add(() => !menu.ActiveInHierarchy, Anchors.Centre, LaneSpot);
    }

    public static SceneObject Build(SceneObject labelCanvas, string name)
    {
        var rect = UiKit.Node(labelCanvas, name, Anchors.Centre, Spawn, Size);
        UiKit.Image(rect, UiArtNames.PlusLabel, keepAspect: false);
        rect.RaycastTarget = false;

        var amount = (UiKit.Caption(UiKit.Fill(rect.Object, "LabelText", new Vector2(26f, 10f), new Vector2(96f, 8f)), "+0", 64f, Palette.Gold, wrap: true, minSize: 64f * 0.5f)).OnScene();
        amount.Alignment = TextAlignment.MiddleRight;
        amount.OutlineColor = Palette.GoldBrown;

        var gem = UiKit.Node(rect.Object, "LabelGem", Anchors.Right, new Vector2(-54f, 4f), new Vector2(88f, 88f), pivot: Anchors.Centre);
        UiKit.Image(gem, UiArtNames.IconGem, keepAspect: false).PreserveAspect = true;
        gem.RaycastTarget = false;
        gem.Object.AddComponent<LabelGemFade>();

        rect.Object.AddComponent(new CoinGetBehavior { txCoin = amount });
        rect.Object.SetActive(false);
        return rect.Object;
    }
}
