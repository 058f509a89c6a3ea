using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

internal sealed partial class PairGate
{
    /// <summary>Sweeps report a touch within this distance; boxes are widened by more, so a pair told apart is truly apart.</summary>
    private const float Slack = 1e-3f;

    /// <summary>
    /// Where a shape can be during a step: the box its points stay in (its box now, grown by how far
    /// a point can turn away in the step and by the step's travel), and the radius about its centre
    /// that holds it whatever its turn, worked out as Jitter does for its sweeps.
    /// </summary>
    private readonly record struct Reach(JVector Min, JVector Max, float Radius)
    {
        public static Reach Of(RigidBodyShape shape, ref RigidBodyData data, float seconds)
        {
            shape.CalculateBoundingBox(data.Orientation, data.Position, out var box);
            var radius = JVector.Max(JVector.Abs(box.Min - data.Position), JVector.Abs(box.Max - data.Position)).Length();

            // A point at distance r from the centre moves at most r·ω·t by turning, and never leaves the sphere of the radius.
            var turn = (radius * data.AngularVelocity.Length() * seconds) + Slack;
            var sphere = new JVector(radius + Slack);
            var min = JVector.Max(box.Min - new JVector(turn), data.Position - sphere);
            var max = JVector.Min(box.Max + new JVector(turn), data.Position + sphere);
            var travel = data.Velocity * seconds;
            return new Reach(min + JVector.Min(travel, JVector.Zero), max + JVector.Max(travel, JVector.Zero), radius);
        }

        public bool Overlaps(in Reach other)
            => Min.X <= other.Max.X && other.Min.X <= Max.X
            && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
            && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

        /// <summary>Whether two spheres of radii summing to <paramref name="radius"/>, one moving against the other, come within reach in the step.</summary>
        public static bool SpheresMeet(in JVector centreA, in JVector centreB, in JVector relativeVelocity, float radius, float seconds)
        {
            // The closest approach of B's centre to A's over the step, against the radii with some slack.
            var offset = centreB - centreA;
            var path = relativeVelocity * seconds;
            var length = JVector.Dot(path, path);
            var t = length > 0f ? Math.Clamp(-JVector.Dot(offset, path) / length, 0f, 1f) : 0f;
            var closest = offset + (path * t);
            var reach = radius + Slack;
            return JVector.Dot(closest, closest) <= reach * reach;
        }
    }
}
