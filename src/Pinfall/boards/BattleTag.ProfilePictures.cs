using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The profile pictures every battle screen shows: the main menu's list, indexed by photo number.
/// A number the list does not reach shows no picture rather than failing the screen.
/// </summary>
public static class ProfilePictures
{
    public static PictureHandle At(int photoNum)
    {
        var pictures = GameManager.instance?.mMenuView?.ProfileSpriteArr;
        return pictures != null && photoNum >= 0 && photoNum < pictures.Length ? pictures[photoNum] : PictureHandle.None;
    }
}
