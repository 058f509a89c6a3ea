using System.Numerics;
using Pinfall.Economy;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using static Pinfall.Layout.Kit.HudWidgets;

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
        var rect = Rect(labelCanvas, name, Center, Spawn, new Vector2(264f, 108f));
        Image(rect, HostPicture.PlusLabel);
        rect.RaycastTarget = false;

        var amount = OnScene(Fill(rect.Object, "LabelText", "+0", 64f, HudLook.Gold, new Vector2(26f, 10f), new Vector2(96f, 8f)));
        amount.Alignment = TextAlignment.MiddleRight;
        amount.OutlineColor = HudLook.GoldDeep;

        var gem = Rect(rect.Object, "LabelGem", new Vector2(1f, 0.5f), new Vector2(-54f, 4f), new Vector2(88f, 88f), Center);
        Image(gem, HostPicture.GemIcon).PreserveAspect = true;
        gem.RaycastTarget = false;
        gem.Object.AddComponent<LabelGemFade>();

        rect.Object.AddComponent(new CoinGetBehavior { txCoin = amount });
        rect.Object.SetActive(false);
        return rect.Object;
    }
}
