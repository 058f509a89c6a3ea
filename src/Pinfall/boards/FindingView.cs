using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The opponent-finding screen before a new battle: it draws the opponent's name and photo,
/// stores them for the whole battle, shows both sides with their levels, vibrates when the
/// opponent counts as found and hides itself.
/// Built by <c>layout/boards/FindingViewLayout.cs</c>.
/// </summary>
public sealed class FindingView : Component
{
    /// <summary>Seconds after <see cref="Init"/> at which the opponent counts as found.</summary>
    public const float FoundSeconds = 2.18f;

    public const float HideSeconds = 6.4f;

    public const long VibrateMilliseconds = 140;

    public UiText? UserNameTxt;
    public UiText? OppoNameTxt;
    public UiText? UserLevelTxt;
    public UiText? OppoLevelTxt;
    public UiImage? UserProfileImg;
    public UiImage? OppoProfileImg;

    /// <summary>Raised when the opponent is found, for the screen's reveal.</summary>
    public event Action? Found;

    /// <summary>
    /// The opponent's level from the player's level L and a draw a of 0, 1 or 2: one below, equal
    /// or one above, never below 1.
    /// </summary>
    public static int OpponentLevel(int playerLevel, int a)
    {
        var v = playerLevel + a - 1;
        return v > 0 ? v : playerLevel + a;
    }

    /// <summary>Draws and stores a new opponent and fills both sides; the caller shows the view.</summary>
    public void Init()
    {
        Settings.SetString("OpponentName", FakeName.GetRandomName(Random));
        Settings.SetInt("OppoPhotoNum", Random.Range(0, 4));

        var caption = Localization.Instance?.GetLocalizedString(16) ?? "";
        var level = Settings.GetInt("Level", 1);
        UserNameTxt?.Text = Settings.GetString("UserName", "UserName");
        UserProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("PhotoNum", 0));
        UserLevelTxt?.Text = caption + " " + level;

        OppoNameTxt?.Text = Settings.GetString("OpponentName", "Mike123");
        OppoProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
        var opponentLevel = OpponentLevel(level, Random.Range(0, 2));
        OppoLevelTxt?.Text = caption + " " + opponentLevel;

        Invoke(nameof(FoundVibrate), FoundSeconds);
        Invoke(nameof(Hide), HideSeconds);
    }

    public void FoundVibrate()
    {
        Vibration.Vibrate(VibrateMilliseconds);
        Found?.Invoke();
    }

    public void Hide() => Object.SetActive(false);
}
