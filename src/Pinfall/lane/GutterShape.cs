using System.Numerics;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Lane;

/// <summary>
/// The gutter on the +x side as cross-sections along z (the other side is its mirror): straight
/// walls falling at <see cref="GutterWallDegrees"/> from both rims to a flat bottom
/// <see cref="GutterDepth"/> down, rounded into it. Beside the lane the inner rim is the lane's
/// edge; at the back row it steps out to the deck's edge (<see cref="DeckHalfWidth"/>), while
/// the outer rim stays under the kickback.
/// </summary>
internal static class GutterShape
{
    /// <summary>Points of the round between a wall and the bottom.</summary>
    private const int FilletSegments = 3;

    /// <summary>Where the cross-section changes along the lane, approach to pit, and the inner rim's x there.</summary>
    public static readonly (float Z, float InnerX)[] Stations =
    [
        (ApproachZ, LaneHalfWidth),
        (DeckShoulderFromZ, LaneHalfWidth),
        (DeckShoulderToZ, DeckHalfWidth),
        (PitEdgeZ, DeckHalfWidth),
    ];

    /// <summary>The outer rim, just short of the kickbacks.</summary>
    public static float OuterX => LaneHalfWidth + GutterWidth;

    /// <summary>The cross-section from the inner rim at <paramref name="innerX"/> to the outer rim, both at y = 0.</summary>
    public static Vector2[] Profile(float innerX)
    {
        var points = new List<Vector2>();
        points.AddRange(Wall(new Vector2(innerX, 0f), 1f));
        var outer = Wall(new Vector2(OuterX, 0f), -1f);
        outer.Reverse();
        points.AddRange(outer);
        return [.. points];
    }

    /// <summary>
    /// One wall from its rim down to the bottom, heading <paramref name="inward"/> (+1 toward +x),
    /// with the round into the bottom: the rim first, the bottom last.
    /// </summary>
    private static List<Vector2> Wall(Vector2 rim, float inward)
    {
        var slope = float.DegreesToRadians(GutterWallDegrees);
        var corner = rim + new Vector2(inward * GutterDepth / MathF.Tan(slope), -GutterDepth);
        var centre = corner + new Vector2(inward * GutterFilletRadius * MathF.Tan(slope * 0.5f), GutterFilletRadius);

        // The round starts where the wall's outward normal points from its centre and ends straight below it.
        var from = MathF.Atan2(-MathF.Cos(slope), -inward * MathF.Sin(slope));
        var points = new List<Vector2> { rim };
        for (var i = 0; i <= FilletSegments; i++)
        {
            var a = from + (inward * slope * i / FilletSegments);
            points.Add(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * GutterFilletRadius));
        }

        return points;
    }

    /// <summary>The normal into the channel of a cross-section segment running from the inner rim outward.</summary>
    public static Vector2 InsideOf(Vector2 along) => Vector2.Normalize(new Vector2(-along.Y, along.X));
}
