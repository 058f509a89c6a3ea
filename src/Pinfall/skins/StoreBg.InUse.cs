using System.Globalization;
using System.Text;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>The skins in use: loading and storing the list, the changes the storage tab makes, the strip.</summary>
public sealed partial class StoreBg
{
    /// <summary>At most this many skins are in use; the strip and the replace picker have one image each.</summary>
    public const int MaxUsedSkins = 6;

    /// <summary>Loads the skins in use from "UsedSkinList" ("0-18" when absent) and redraws the strip.</summary>
    public void ResetStorage()
    {
        HasUsedSkinList.Clear();
        rawStr = Settings.GetString("UsedSkinList", DefaultUsedSkins);
        var skipped = ParseUsedSkins(rawStr, HasUsedSkinList);
        if (HasUsedSkinList.Count == 0)
        {
            // Nothing in it names a skin: read it as a fresh installation would.
            rawStr = DefaultUsedSkins;
            ParseUsedSkins(rawStr, HasUsedSkinList);
        }
        else if (skipped)
        {
            // A damaged list: the cells must still show the skins kept as in use, or pressing one
            // would put it in use a second time.
            foreach (var skin in HasUsedSkinList)
            {
                Settings.SetInt(SkinCatalogue.UseSkinKey(skin), 1);
            }
        }

        if (rawStr == DefaultUsedSkins)
        {
            Settings.SetInt(SkinCatalogue.UseSkinKey(SkinCatalogue.DefaultSkin), 1);
            Settings.SetInt(SkinCatalogue.UseSkinKey(SkinCatalogue.GlamourSkin), 1);
        }

        ResetUsedBallImages();
    }

    /// <summary>Stores the skins in use as "UsedSkinList", then reloads them and rebuilds the grids.</summary>
    public void ResetRawStr()
    {
        var text = new StringBuilder();
        foreach (var skin in HasUsedSkinList)
        {
            if (text.Length > 0)
            {
                text.Append('-');
            }

            text.Append(skin.ToString(CultureInfo.InvariantCulture));
        }

        rawStr = text.ToString();
        Settings.SetString("UsedSkinList", rawStr);
        ResetStorage();
        ResetStoreItems();
    }

    /// <summary>Puts an owned skin in use at the end of the list, or opens the replace picker when six are in use.</summary>
    public void ClickUseBtn(int skinIndex)
    {
        Log.Info("ClickUseBtn " + skinIndex.ToString(CultureInfo.InvariantCulture));
        if (HasUsedSkinList.Count > MaxUsedSkins - 1)
        {
            if (mStorageReplaceView != null)
            {
                mStorageReplaceView.Init(skinIndex);
                mStorageReplaceView.Object.SetActive(true);
            }

            return;
        }

        HasUsedSkinList.Add(skinIndex);
        SoundManager.instance?.Play("BallSwitch");
        Settings.SetInt(SkinCatalogue.UseSkinKey(skinIndex), 1);
        ResetRawStr();
    }

    /// <summary>Takes a skin out of use; the only skin in use stays, silently.</summary>
    public void ClickUnuseBtn(int skinIndex)
    {
        if (HasUsedSkinList.Count == 1)
        {
            return;
        }

        SoundManager.instance?.Play("BallSwitch");
        HasUsedSkinList.Remove(skinIndex);
        Settings.SetInt(SkinCatalogue.UseSkinKey(skinIndex), 0);
        ResetRawStr();
    }

    /// <summary>Puts a skin in use in place of the one at <paramref name="posIdx"/>; the others keep their places.</summary>
    public void ClickReplaceBtn(int skinIndex, int posIdx)
    {
        if (posIdx < 0 || posIdx >= HasUsedSkinList.Count)
        {
            return;
        }

        SoundManager.instance?.Play("BallSwitch");
        Settings.SetInt(SkinCatalogue.UseSkinKey(skinIndex), 1);
        Settings.SetInt(SkinCatalogue.UseSkinKey(HasUsedSkinList[posIdx]), 0);
        HasUsedSkinList[posIdx] = skinIndex;
        ResetRawStr();
    }

    /// <summary>Image <paramref name="idx"/> of the in-use strip: that skin leaves the list (unless it is the only one).</summary>
    public void ClickBallInStorage(int idx)
    {
        if (idx >= 0 && idx < HasUsedSkinList.Count)
        {
            ClickUnuseBtn(HasUsedSkinList[idx]);
        }

        PlayClick();
    }

    /// <summary>Strip image k shows the skin at position k, and only while there is one.</summary>
    private void ResetUsedBallImages()
    {
        for (var k = 0; k < UsedBallImgArr.Length; k++)
        {
            if (UsedBallImgArr[k] is not { } image)
            {
                continue;
            }

            var shown = k < HasUsedSkinList.Count;
            image.Object.SetActive(shown);
            if (shown)
            {
                image.Picture = SkinPicture(HasUsedSkinList[k]);
            }
        }
    }

    /// <summary>
    /// Appends the skins the stored text names, in order. The game writes only decimal indices joined
    /// by "-"; a piece that names no skin (an edited or damaged file) is skipped with one log line for
    /// all of them. True when something was skipped.
    /// </summary>
    private bool ParseUsedSkins(string text, List<int> into)
    {
        var skipped = 0;
        var firstSkipped = "";
        foreach (var range in text.AsSpan().Split('-'))
        {
            var piece = text.AsSpan()[range];
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var skin) && SkinCatalogue.IsSkin(skin))
            {
                into.Add(skin);
            }
            else if (skipped++ == 0)
            {
                firstSkipped = Printable(piece);
            }
        }

        if (skipped > 0)
        {
            Log.Warn($"UsedSkinList: skipped {skipped.ToString(CultureInfo.InvariantCulture)} piece(s) that name no skin, first \"{firstSkipped}\"");
        }

        return skipped > 0;
    }

    /// <summary>At most 24 characters of a piece, anything but printable ASCII as \uXXXX, for the log.</summary>
    private static string Printable(ReadOnlySpan<char> piece)
    {
        var text = new StringBuilder();
        foreach (var c in piece[..Math.Min(piece.Length, 24)])
        {
            if (c is >= ' ' and <= '~' and not '"' and not '\\')
            {
                text.Append(c);
            }
            else
            {
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            }
        }

        return piece.Length > 24 ? text.Append('…').ToString() : text.ToString();
    }
}
