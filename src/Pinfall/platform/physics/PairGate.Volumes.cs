using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

internal sealed partial class PairGate
{
    /// <summary>
    /// Whether <paramref name="shape"/> lies wholly inside <paramref name="volume"/>, a box that is
    /// not turned: its bounding box (never smaller than the shape) inside the box. Other volumes are
    /// left to the narrow phase.
    /// </summary>
    private static bool Inside(RigidBodyShape shape, RigidBodyShape volume)
    {
        if (volume is not BoxShape box || volume.RigidBody.Data.Orientation != JQuaternion.Identity)
        {
            return false;
        }

        var centre = volume.RigidBody.Data.Position;
        var half = box.Size * 0.5f;
        var inner = shape.WorldBoundingBox;
        return inner.Min.X >= centre.X - half.X && inner.Max.X <= centre.X + half.X
            && inner.Min.Y >= centre.Y - half.Y && inner.Max.Y <= centre.Y + half.Y
            && inner.Min.Z >= centre.Z - half.Z && inner.Max.Z <= centre.Z + half.Z;
    }

    /// <summary>Jitter only tests a pair with a simulated body and an awake one; an untested pair keeps its last state.</summary>
    private static bool CanBeTested(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
        => (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic) && (a.IsActive || b.IsActive);
}
