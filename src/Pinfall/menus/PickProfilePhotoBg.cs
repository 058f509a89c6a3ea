using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// The profile photo picker over the menu: one picture per entry of the menu's list, a frame on the
/// one chosen, confirm (stores it and reopens the menu, which shows it) and close (stores nothing).
/// Silent, unlike the menu's buttons. Built by PickProfilePhotoBgLayout.
/// </summary>
public sealed class PickProfilePhotoBg : Component
{
    /// <summary>Frame colours: opaque white on the chosen picture, clear on the others.</summary>
    public const uint FrameShown = 0xFFFFFFFF;
    public const uint FrameHidden = 0x00FFFFFF;

    /// <summary>The pictures to choose from, one per photo number; also the buttons.</summary>
    public UiImage[] ProfileImgArr = [];

    /// <summary>A selection frame per picture, same length and order.</summary>
    public UiImage[] ProfileImgBorderArr = [];

    /// <summary>The photo selected on the screen (stored only on confirm).</summary>
    public int PhotoNum;

    /// <summary>The menu whose pictures are shown and which confirm reopens.</summary>
    public MenuView? mMenuView;

    public void InitAndShow()
    {
        PhotoNum = Settings.GetInt("PhotoNum", 0);
        for (var i = 0; i < ProfileImgArr.Length; i++)
        {
            ProfileImgArr[i].Picture = mMenuView?.PictureAt(i) ?? PictureHandle.None;
        }

        RecolourFrames();
        Object.SetActive(true);
    }

    public void ClickPhoto(int num)
    {
        PhotoNum = num;
        RecolourFrames();
    }

    public void ClickCloseBtn() => Object.SetActive(false);

    public void ClickConfirmBtn()
    {
        Settings.SetInt("PhotoNum", PhotoNum);
        mMenuView?.InitAndShow();
        Object.SetActive(false);
    }

    private void RecolourFrames()
    {
        for (var i = 0; i < ProfileImgBorderArr.Length; i++)
        {
            ProfileImgBorderArr[i].Tint = i == PhotoNum ? FrameShown : FrameHidden;
        }
    }
}
