/*
 * Maps each picture role to an art name through one dictionary, so a host screen asks for a role
 * and `Apply` sets the picture, tint and slicing on its image together.
 */
using Pinfall.Art.Interface;
using Pinfall.Platform;

namespace Pinfall.Layout.Host;

/// <summary>The interface pictures the host screens use, by role.</summary>
internal enum HostPicture
{
    Pill,
    HeartIcon,
    HeartEmptyIcon,
    ClockIcon,
    GemIcon,
    VideoIcon,
    Card,
    DialogCard,
    Dim,
    ButtonGreen,
    ButtonBlue,
    ButtonPink,
    ButtonClose,
    PlusLabel,
}

/// <summary>Puts the interface art's pictures on the host screens' images, nine-sliced where the art says so.</summary>
internal static class HostArt
{
    /// <summary>
    /// Each role needs an entry here: the indexer lookups below throw KeyNotFoundException for an
    /// enum member added without one.
    /// </summary>
    private static readonly Dictionary<HostPicture, string> Names = new()
    {
        [HostPicture.Pill] = UiArtNames.HudPill,
        [HostPicture.HeartIcon] = UiArtNames.IconHeart,
        [HostPicture.HeartEmptyIcon] = UiArtNames.IconHeartEmpty,
        [HostPicture.ClockIcon] = UiArtNames.IconClock,
        [HostPicture.GemIcon] = UiArtNames.IconGem,
        [HostPicture.VideoIcon] = UiArtNames.IconVideo,
        [HostPicture.Card] = UiArtNames.PanelWhite,
        [HostPicture.DialogCard] = UiArtNames.PanelDialog,
        [HostPicture.Dim] = UiArtNames.Dim,
        [HostPicture.ButtonGreen] = UiArtNames.ButtonGreen,
        [HostPicture.ButtonBlue] = UiArtNames.ButtonBlue,
        [HostPicture.ButtonPink] = UiArtNames.ButtonPink,
        [HostPicture.ButtonClose] = UiArtNames.ButtonClose,
        [HostPicture.PlusLabel] = UiArtNames.PlusLabel,
    };

    public static string NameOf(HostPicture role) => Names[role];

    /// <summary>
    /// Overwrites the image's tint, so a caller wanting another colour must set it afterwards.
    /// </summary>
    public static void Apply(UiImage image, HostPicture role)
    {
        var name = Names[role];
        image.Picture = new PictureHandle(name);
        image.Tint = UiColor.White;
        var slice = UiArt.SliceBorder(name);
        // Both slicing fields are written even when the art has no border, so an image switched
        // from sliced to plain art keeps no stale border.
        image.Sliced = slice.HasValue;
        // Arguments run left, bottom, right, top.
        image.Border = slice is { } s ? new SliceBorder(s.Left, s.Bottom, s.Right, s.Top) : default;
    }
}
