using Pinfall.Art.Ui;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>
/// The pictures of the battle screens: the game's interface art, by name, and the few the battle
/// draws itself (a side-coloured ring for profile pictures, an unknown player's silhouette, a
/// turn chevron, a soft glow).
/// </summary>
internal static class BattleArt
{
    public const string Glow = "battle/glow";
    public const string AvatarRing = "battle/avatar_ring";
    public const string Silhouette = "battle/silhouette";
    public const string Chevron = "battle/chevron";

    /// <summary>Registers the battle's own pictures, and the interface art when nothing else has yet.</summary>
    public static void Register(AssetCatalog assets)
    {
        if (!assets.HasPicture(new PictureHandle(UiArtNames.TagMe)))
        {
            UiArt.Register(assets);
        }

        assets.AddPicture(Glow, PlatePictures.Glow);
        assets.AddPicture(AvatarRing, PlatePictures.AvatarRing);
        assets.AddPicture(Chevron, PlatePictures.Chevron);
        assets.AddPicture(Silhouette, PlatePictures.Silhouette);
    }

}
