using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>The catalogue as the offer reads it from the store: how many skins, their names and pictures.</summary>
public sealed partial class RandomBallView
{
    private StoreBg? Store => mMenuView?.mStoreBg;

    /// <summary>The length of the store order; the catalogue's nineteen before the store has loaded it.</summary>
    private int SkinCount => Store is { BallOrder.Length: > 0 } s ? s.BallOrder.Length : SkinCatalogue.Count;

    private string SkinName(int skin) => Store is { } s && skin < s.SkinNameArr.Length ? s.SkinNameArr[skin] : "";

    private PictureHandle SkinPicture(int skin) => Store is { } s && skin < s.SpriteSkinCutArr.Length ? s.SpriteSkinCutArr[skin] : PictureHandle.None;
}
