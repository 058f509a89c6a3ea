using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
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

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>The hidden template under <paramref name="parent"/>.</summary>
    public static SceneObject Build(UiKit kit, SceneObject parent, StoreBg store)
    {
        var rect = kit.Node("StoreItem", parent, Top, Vector2.Zero, Size);
        rect.RaycastTarget = true;
        rect.Object.AddComponent<UiButton>().PressedScale = 0.96f;
        var item = rect.Object.AddComponent(new StoreItem
        {
            mStoreBg = store,
            SpriteBtnOn = ScreenArt.Handle(UiArtNames.PriceOn),
            SpriteBtnOff = ScreenArt.Handle(UiArtNames.PriceOff),
        });

        kit.Picture("Card", rect.Object, Top, Vector2.Zero, new Vector2(300f, 375f), UiArtNames.StoreCell).Object.Require<UiRect>().RaycastTarget = false;

        // The card's spotlight is centred 134 units down, and the shelf line runs at 262.
        var ball = kit.Picture("BallImg", rect.Object, Top, new Vector2(0f, -34f), new Vector2(200f, 200f), null);
        ball.PreserveAspect = true;
        ball.Object.Require<UiRect>().RaycastTarget = false;
        item.BallImg = ball;
        var title = kit.Text("Title", rect.Object, Top, new Vector2(0f, -268f), new Vector2(260f, 48f), "", ScreenStyle.Small, StoreItem.DarkText);
        title.BestFitMinSize = 26f;
        item.Title = title;

        var pill = kit.Node("PricePanel", rect.Object, Bottom, new Vector2(0f, 10f), new Vector2(236f, 76f));
        pill.RaycastTarget = false;
        item.PricePanel = kit.Image(pill, UiArtNames.PriceOn);
        var gem = kit.Picture("GemImg", pill.Object, Left, new Vector2(20f, 4f), new Vector2(58f, 58f), UiArtNames.IconGem);
        gem.Object.Require<UiRect>().RaycastTarget = false;
        item.GemImg = gem;

        // Store cells write four spaces before the price, which leaves the gem its room on the left.
        var price = kit.Text("PriceTxt", pill.Object, Centre, new Vector2(0f, 4f), new Vector2(210f, 56f), "", ScreenStyle.Small, StoreItem.DarkText);
        price.BestFitMinSize = 24f;
        item.PriceTxt = price;

        rect.Object.SetActive(false);
        return rect.Object;
    }
}
