using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The cell template of the store grids: a white card with the ball in its spotlight, the skin's
/// name under the shelf, and a price pill hanging over the card's lower edge (the gem icon on its
/// left, or the in-use label alone). The whole cell is one button.
/// </summary>
internal static class StoreItemLayout
{
    /// <summary>The cell's rectangle; the card takes its upper part, the pill its lower edge.</summary>
    public static readonly Vector2 Size = new(300f, 400f);

    /// <summary>The hidden template under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, StoreBg store)
    {
        var rect = UiKit.Node(parent, "StoreItem", Anchors.Top, Vector2.Zero, Size);
        rect.RaycastTarget = true;
        rect.Object.AddComponent<UiButton>().PressedScale = 0.96f;
        var item = rect.Object.AddComponent(new StoreItem
        {
            mStoreBg = store,
            SpriteBtnOn = new PictureHandle(UiArtNames.PriceOn),
            SpriteBtnOff = new PictureHandle(UiArtNames.PriceOff),
        });

        UiKit.Picture(rect.Object, "Card", Anchors.Top, Vector2.Zero, new Vector2(300f, 375f), UiArtNames.StoreCell, blocks: false).PreserveAspect = false;

        // The card's spotlight is centred 134 units down, and its shelf line runs at 262.
        item.BallImg = UiKit.Picture(rect.Object, "BallImg", Anchors.Top, new Vector2(0f, -34f), new Vector2(200f, 200f), null, blocks: false);
        item.BallImg.PreserveAspect = true;
        item.Title = UiKit.Caption(UiKit.Node(rect.Object, "Title", Anchors.Top, new Vector2(0f, -268f), new Vector2(260f, 48f)), "", TextSizes.Small, StoreItem.DarkText, minSize: 26f);

        var pill = UiKit.Node(rect.Object, "PricePanel", Anchors.Bottom, new Vector2(0f, 10f), new Vector2(236f, 76f));
        item.PricePanel = UiKit.Image(pill, UiArtNames.PriceOn, blocks: false);
        item.GemImg = UiKit.Picture(pill.Object, "GemImg", Anchors.Left, new Vector2(20f, 4f), new Vector2(58f, 58f), UiArtNames.IconGem, blocks: false);

        // Store cells write four spaces before the price, which leaves the gem its room on the left.
        item.PriceTxt = UiKit.Caption(UiKit.Node(pill.Object, "PriceTxt", Anchors.Centre, new Vector2(0f, 4f), new Vector2(210f, 56f)), "", TextSizes.Small, StoreItem.DarkText, minSize: 24f);

        rect.Object.SetActive(false);
        return rect.Object;
    }
}
