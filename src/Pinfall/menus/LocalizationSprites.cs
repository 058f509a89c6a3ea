using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>The two picture tables, index for index the same roles.</summary>
public sealed class Sprites
{
    public PictureHandle[] EN_SPRITES = ToHandles(LocalizationTables.LanguageEn);
    public PictureHandle[] JP_SPRITES = ToHandles(LocalizationTables.LanguageJp);

    /// <summary>Japanese for 1, English for every other code.</summary>
    public PictureHandle[] getLocalizedSprites(int language) => language == LocalizationTables.LanguageJp ? JP_SPRITES : EN_SPRITES;

    private static PictureHandle[] ToHandles(int language) =>
        [.. LocalizationTables.Pictures(language).Select(static name => new PictureHandle(name))];
}
