using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Scenes.Hud;

/// <summary>
/// Registers the rewarded-video request picture of each language. Both show the same glossy
/// button (the caption is drawn over it, see <see cref="PictureCaption"/>), so the slot keeps its
/// look when the language changes.
/// </summary>
internal static class HudLocalizedPictures
{
    public static void Register(AssetCatalog catalog)
    {
        var face = new PictureHandle(HudArt.NameOf(HudPicture.ButtonPink));
        var source = catalog.HasPicture(face) ? face : new PictureHandle(FallbackPictures.Rounded);
        foreach (var language in new[] { LocalizationTables.LanguageEn, LocalizationTables.LanguageJp })
        {
            var name = LocalizationTables.Pictures(language)[LocalizationTables.AskForRewardedVideoPicture];
            catalog.AddPicture(name, () => catalog.GeneratePicture(source) ?? new PictureData(1, 1));
        }
    }
}
