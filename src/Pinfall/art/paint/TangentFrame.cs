using System.Numerics;

namespace Pinfall.Art.Paint;

/// <summary>
/// A flat map of the sphere around one point (gnomonic: great circles stay straight), for drawing
/// decals. Local x is to the right and local y up as seen from outside the ball; one unit is
/// about one radian near the centre.
/// </summary>
internal readonly struct TangentFrame
{
    private readonly Vector3 right;
    private readonly Vector3 up;

    /// <param name="centre">unit direction of the decal's centre</param>
    /// <param name="upHint">a direction that is "up" for the decal; must not be parallel to centre</param>
    public TangentFrame(Vector3 centre, Vector3 upHint)
    {
        Centre = centre;
        right = Vector3.Normalize(Vector3.Cross(upHint, centre));
        up = Vector3.Cross(centre, right);
    }

    public Vector3 Centre { get; }

    public Vector2 Project(Vector3 direction)
    {
        float depth = Vector3.Dot(direction, Centre);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, up)) / depth;
    }

    /// <summary>The unit direction that projects to a local point.</summary>
    public Vector3 Unproject(Vector2 local) => Vector3.Normalize(Centre + right * local.X + up * local.Y);
}
