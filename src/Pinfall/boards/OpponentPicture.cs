using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// Shows the current opponent's picture whenever the banner of the opponent's turn appears.
/// Built by <c>layout/match/OpponentTurnBannerLayout.cs</c>.
/// </summary>
internal sealed class OpponentPicture : Component
{
    protected override void OnEnable() => Object.Require<UiImage>().Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
}
