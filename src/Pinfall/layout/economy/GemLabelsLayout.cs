using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Economy;

/// <summary>
/// The hidden templates of the "+N" gem labels, one per language: a magenta pill with a gold
/// amount and a gem, just above the middle of the screen, where an award is seen before it flies
/// into the counter. The amount is digits in both languages, so both draw it in the Latin face,
/// whose figures are the heavier of the two.
/// </summary>
internal static class GemLabelsLayout
{
    public const string EnglishName = "CoinLabelEn";
    public const string JapaneseName = "CoinLabelJp";

    private static readonly Vector2 Spawn = new(0f, 260f);

    public static SceneObject Build(SceneObject labelCanvas, string name)
    {
        var rect = UiKit.Node(labelCanvas, name, Anchors.Centre, Spawn, new Vector2(264f, 108f));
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
