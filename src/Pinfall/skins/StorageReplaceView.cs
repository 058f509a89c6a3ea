using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// The replace picker: six skins are in use, so the skin waiting to be put in use takes the place
/// of the one the player picks among them. Built by layout/skins/StorageReplaceViewLayout.cs.
/// </summary>
public sealed class StorageReplaceView : Component
{
    /// <summary>The skin waiting to be put in use.</summary>
    public int SkinIdx;

    /// <summary>One image per position of the skins in use.</summary>
    public UiImage?[] UsedBallImgArr = [];

    /// <summary>The waiting skin, shown above the six so the choice reads at a glance.</summary>
    public UiImage? NewBallImg;

    public StoreBg? mStoreBg;

    public void Init(int skinIdx)
    {
        SkinIdx = skinIdx;
        NewBallImg?.Picture = mStoreBg?.SkinPicture(skinIdx) ?? PictureHandle.None;
        var used = mStoreBg?.HasUsedSkinList;
        for (var k = 0; k < UsedBallImgArr.Length; k++)
        {
            if (UsedBallImgArr[k] is not { } image)
            {
                continue;
            }

            var shown = used != null && k < used.Count;
            image.Object.SetActive(shown);
            if (shown)
            {
                image.Picture = mStoreBg!.SkinPicture(used![k]);
            }
        }
    }

    /// <summary>Image <paramref name="posIdx"/>: the waiting skin takes that place.</summary>
    public void ClickReplaceBtn(int posIdx)
    {
        mStoreBg?.ClickReplaceBtn(SkinIdx, posIdx);
        Object.SetActive(false);
        StoreBg.PlayClick();
    }

    public void ClickCancelBtn()
    {
        Object.SetActive(false);
        StoreBg.PlayClick();
    }
}
