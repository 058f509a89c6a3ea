using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The name tag of one side during a battle: the side's name and profile picture. The running
/// score shown on it belongs to the battle board, which writes it.
/// Built by <c>layout/boards/BattleTagLayout.cs</c>.
/// </summary>
public sealed class BattleTag : Component
{
    public UiText? UsernameTxt;
    public UiImage? ProfileImg;

    /// <summary>True for the player's tag, false for the opponent's (a scene value).</summary>
    public bool IsMyTag;

    /// <summary>Fills the tag from stored settings.</summary>
    public void Init()
    {
        if (IsMyTag)
        {
            UsernameTxt?.Text = Settings.GetString("UserName", "UserName");
            ProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("PhotoNum", 0));
        }
        else
        {
            UsernameTxt?.Text = Settings.GetString("OpponentName", "Mike123");
            ProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
        }
    }
}
