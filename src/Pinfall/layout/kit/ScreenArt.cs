using Pinfall.Art.Interface;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>The interface pictures the match screens use, from the game's interface art.</summary>
internal static class ScreenArt
{
    /// <summary>The roll result pictures in the match's order: strike, good, ordinary, miss, spare.</summary>
    public static readonly string[] RollResults =
        [UiArtNames.ResultStrike, UiArtNames.ResultGood, UiArtNames.ResultOrdinary, UiArtNames.ResultMiss, UiArtNames.ResultSpare];

    /// <summary>The profile pictures, by photo number.</summary>
    public static readonly string[] Avatars = [.. Enumerable.Range(0, UiArtNames.AvatarCount).Select(UiArtNames.Avatar)];

    public static PictureHandle Handle(string name) => new(name);

    /// <summary>The nine-slice border of a stretchable picture, or null for one drawn whole.</summary>
    public static SliceBorder? Slice(string name)
        => UiArt.SliceBorder(name) is { } s ? new SliceBorder(s.Left, s.Bottom, s.Right, s.Top) : null;
}
