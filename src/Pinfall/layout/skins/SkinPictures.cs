using Pinfall.Art.Balls;
using Pinfall.Platform;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The flat pictures of the nineteen balls for the store, the in-use strip, the replace picker and
/// the purchase view: each is the lit ball wearing the very skin the lane's ball wears.
/// </summary>
internal static class SkinPictures
{
    /// <summary>
    /// Pixels across: a cell's ball is 200 units wide, the purchase view's 420 (still sharp in a
    /// 540-wide window). Each picture takes about 20 ms to draw the first time it is shown.
    /// </summary>
    public const int Size = 256;

    /// <summary>Registers the pictures (drawn the first time they are shown) and returns them by skin index.</summary>
    public static PictureHandle[] Register(AssetCatalog assets)
    {
        var handles = new PictureHandle[BallSkins.Count];
        for (var i = 0; i < handles.Length; i++)
        {
            var index = i;
            handles[i] = assets.AddPicture("ball/cut/" + BallSkins.Name(i), () => BallThumbnail.Picture(BallSkins.Picture(index), BallSkins.Gloss(index), Size));
        }

        return handles;
    }
}
