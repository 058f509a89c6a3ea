using System.Collections.ObjectModel;

namespace Pinfall.Menus;

public static partial class LocalizationTables
{
    /// <summary>Picture index of the rewarded-video request picture.</summary>
    public const int AskForRewardedVideoPicture = 0;

    /// <summary>Picture index of the flag picture.</summary>
    public const int FlagPicture = 1;

    // Handles read "loc/<language>/<picture>", so the desktop can key its generated pictures by them.
    private static readonly ReadOnlyCollection<string> englishPictures =
        Array.AsReadOnly(new[] { "loc/en/ask_rewarded_video", "loc/en/flag" });

    private static readonly ReadOnlyCollection<string> japanesePictures =
        Array.AsReadOnly(new[] { "loc/jp/ask_rewarded_video", "loc/jp/flag" });

    // The text drawn on each picture; the pictures are drawn in code, so this is all they show.
    private static readonly Dictionary<string, string> pictureCaptions = new()
    {
        ["loc/en/ask_rewarded_video"] = "Watch a Video",
        ["loc/en/flag"] = "English",
        ["loc/jp/ask_rewarded_video"] = "動画を見る",
        ["loc/jp/flag"] = "日本語",
    };

    /// <summary>The text that the picture with this handle shows, in the picture's own language.</summary>
    /// <exception cref="ArgumentException">The handle is not one of the picture tables' handles.</exception>
    public static string PictureCaption(string handle) =>
        pictureCaptions.TryGetValue(handle, out var caption)
            ? caption
            : throw new ArgumentException($"Unknown localized picture \"{handle}\".", nameof(handle));
}
