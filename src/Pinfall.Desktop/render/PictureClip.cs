using System.Numerics;

namespace Pinfall.Desktop.Render;

/// <summary>
/// The part of the 3D picture being drawn again, for dropping the draws that cannot reach it:
/// software GL transforms every vertex it is handed, on the main thread, even where the scissor
/// then throws the triangles away. <see cref="All"/> drops nothing.
/// </summary>
internal readonly struct PictureClip(PixelBox box, PictureProjection projection)
{
    /// <summary>Pixels round a shape's box for its smoothed edge and rounding.</summary>
    public const int Margin = 2;

    public static readonly PictureClip All = new(PixelBox.Whole, default);

    public bool Misses(Vector3 center, float radius) =>
        !box.IsWhole && !projection.OfSphere(center, radius).Within(projection.Width, projection.Height, Margin).Overlaps(box);
}
