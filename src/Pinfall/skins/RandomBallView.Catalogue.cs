using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>The catalogue as the offer reads it: how many skins, their names and pictures.</summary>
public sealed partial class RandomBallView
{
    private const int CatalogueLength = 19;

    private static int SkinCount => CatalogueLength;

    private static string SkinName(int skin) => skin.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static PictureHandle SkinPicture(int skin) => PictureHandle.None;
}
