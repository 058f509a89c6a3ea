using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

public static partial class LaneTexture
{
    /// <summary>
    /// Draws the inlaid marks in board units (x across from the left edge, y along from the
    /// foul line), so shapes keep their proportions whatever the picture's pixel aspect.
    /// </summary>
    private sealed class LaneMarks(PictureData picture, int pixelsPerBoard, float lengthInBoards)
    {
        private static readonly Vector3 Inlay = ArtMath.Hex(0x3A1E10);
        private static readonly Vector3 Line = ArtMath.Hex(0x141010);
        private readonly float pixelsAlong = picture.Height / lengthInBoards;

        public void Paint()
        {
            float feet = lengthInBoards / LengthFeet;
            // The foul line across the front edge.
            Fill(0f, Boards, 0f, 0.35f, (_, _) => -1f, Line, 1f);

            // Dots at 7 ft and the aiming arrows on every fifth board.
            foreach (int board in (ReadOnlySpan<int>)[3, 5, 8, 11, 14, 26, 29, 32, 35, 37])
            {
                var centre = new Vector2(board - 0.5f, 7f * feet);
                Fill(centre.X - 0.5f, centre.X + 0.5f, centre.Y - 0.5f, centre.Y + 0.5f,
                    (x, y) => Vector2.Distance(new Vector2(x, y), centre) - 0.28f, Inlay, 0.9f);
            }

            for (int board = 5; board <= 35; board += 5)
            {
                float tip = ArrowFeet(board) * feet, middle = board - 0.5f;
                Vector2[] arrow = [new(middle, tip), new(middle + 0.8f, tip - 5.5f), new(middle - 0.8f, tip - 5.5f)];
                var head = new PolygonShape(arrow);
                Fill(middle - 1f, middle + 1f, tip - 6f, tip + 0.5f, head.Distance, Inlay, 0.9f);
            }

            // Range finders: long thin marks on boards 10 and 30 further down the lane.
            foreach (int board in (ReadOnlySpan<int>)[10, 30])
            {
                Vector2 a = new(board - 0.5f, 34f * feet), b = new(board - 0.5f, 40f * feet);
                Fill(board - 1f, board, a.Y - 0.5f, b.Y + 0.5f, (x, y) => ArtMath.SegmentDistance(new Vector2(x, y), a, b) - 0.12f, Inlay, 0.75f);
            }
        }

        /// <summary>Blends a colour over the board-unit box by the coverage of a signed distance (in boards).</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Fill(float x0, float x1, float y0, float y1, Func<float, float, float> distance, Vector3 colour, float opacity)
        {
            int px0 = Math.Max(0, (int)(x0 * pixelsPerBoard)), px1 = Math.Min(picture.Width - 1, (int)(x1 * pixelsPerBoard));
            int py0 = Math.Max(0, (int)(picture.Height - y1 * pixelsAlong)), py1 = Math.Min(picture.Height - 1, (int)(picture.Height - y0 * pixelsAlong));
            // One pixel's size in boards, the coarser way, for a soft edge about a pixel wide.
            float pixel = MathF.Max(1f / pixelsPerBoard, 1f / pixelsAlong);
            byte[] p = picture.Pixels;
            for (int py = py0; py <= py1; py++)
            {
                float y = (picture.Height - py - 0.5f) / pixelsAlong;
                for (int px = px0; px <= px1; px++)
                {
                    float cover = EdgeCoverage.At(distance((px + 0.5f) / pixelsPerBoard, y) / pixel) * opacity;
                    if (cover <= 0f)
                    {
                        continue;
                    }

                    int i = (py * picture.Width + px) * 4;
                    for (int k = 0; k < 3; k++)
                    {
                        float channel = k == 0 ? colour.X : k == 1 ? colour.Y : colour.Z;
                        p[i + k] = ArtMath.ToByte(ArtMath.Lerp(p[i + k] / 255f, channel, cover));
                    }
                }
            }
        }
    }
}
