using System.Numerics;
using static Pinfall.Scenes.Lane.LaneGeometry;

namespace Pinfall.Scenes.Lane;

/// <summary>
/// The dark marks inlaid in the lane, as coverage (0 to 1) at a lane point: the foul line, two
/// rows of approach dots, the seven target arrows and a row of guide dots, spaced every five boards.
/// </summary>
internal static class LaneMarkings
{
    private static readonly float BoardWidth = LaneHalfWidth * 2f / LanePictures.BoardsAcross;

    /// <summary><paramref name="fromFarEnd"/> is measured from the front of the deck toward the approach.</summary>
    public static float Coverage(float x, float fromFarEnd)
    {
        var z = DeckFrontZ + fromFarEnd;
        var c = MathF.Abs(z - FoulLineZ) < 0.05f ? 1f : 0f;
        var five = BoardWidth * 5f;
        for (var k = -3; k <= 3; k++)
        {
            var bx = k * five;
            c = MathF.Max(c, Dot(x, z, bx, 7.8f, 0.07f));
            c = MathF.Max(c, Dot(x, z, bx, 11.4f, 0.07f));
            c = MathF.Max(c, Arrow(x, z, bx, -6.8f - ((3 - Math.Abs(k)) * 0.55f)));
            if (k != 0)
            {
                c = MathF.Max(c, Dot(x, z, bx + (MathF.Sign(k) * BoardWidth * 2f), -1.6f, 0.05f));
            }
        }

        return c;
    }

    private static float Dot(float x, float z, float cx, float cz, float r)
        => LanePictures.Smooth(r, r * 0.6f, new Vector2(x - cx, z - cz).Length());

    /// <summary>A slim triangle pointing down the lane with its tip at (cx, tipZ).</summary>
    private static float Arrow(float x, float z, float cx, float tipZ)
    {
        const float length = 0.9f;
        const float halfWidth = 0.09f;
        var t = (z - tipZ) / length;
        if (t < 0f || t > 1f)
        {
            return 0f;
        }

        return LanePictures.Smooth(halfWidth * t + 0.01f, halfWidth * t - 0.01f, MathF.Abs(x - cx));
    }
}
