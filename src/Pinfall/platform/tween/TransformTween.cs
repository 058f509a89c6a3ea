using System.Numerics;

namespace Pinfall.Platform;

/// <summary>What of a scene object's transform a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel
{
    LocalPosition,
    Position,
    LocalPositionX,
    LocalScale,

    /// <summary>To a rotation the short way (slerp).</summary>
    LocalRotation,

    /// <summary>To Euler angles through the whole angle: -720 about z is two full turns.</summary>
    LocalEuler,

    /// <summary>As <see cref="LocalEuler"/>, for z only; x and y keep their start values.</summary>
    LocalEulerZ,

    /// <summary>A turn by Euler angles about the object's own axes, through the whole angle.</summary>
    LocalRotateBy,
}

/// <summary>A move, scale or rotation of a scene object from its values at the start to an end.</summary>
internal sealed class TransformTween : Tween
{
    private readonly TransformChannel channel;
    private readonly Vector3 end;
    private readonly Quaternion endRotation;
    private Vector3 from;
    private Vector3 to;
    private Quaternion fromRotation;

    internal TransformTween(SceneObject target, TransformChannel channel, Vector3 end, float duration)
        : base(target, duration)
    {
        this.channel = channel;
        this.end = end;
    }

    internal TransformTween(SceneObject target, Quaternion endRotation, float duration)
        : base(target, duration)
    {
        channel = TransformChannel.LocalRotation;
        this.endRotation = Quaternion.Normalize(endRotation);
    }

    private protected override void CaptureStart()
    {
        var obj = Target!;
        switch (channel)
        {
            case TransformChannel.LocalPosition:
            case TransformChannel.LocalPositionX:
                from = obj.LocalPosition;
                to = end;
                break;
            case TransformChannel.Position:
                from = obj.Position;
                to = end;
                break;
            case TransformChannel.LocalScale:
                from = obj.LocalScale;
                to = end;
                break;
            case TransformChannel.LocalEuler:
                from = SignedEuler(obj.LocalRotation);
                to = end;
                break;
            case TransformChannel.LocalEulerZ:
                from = SignedEuler(obj.LocalRotation);
                to = new Vector3(from.X, from.Y, end.Z);
                break;
            default:
                fromRotation = obj.LocalRotation;
                break;
        }
    }

    private protected override void Render(float progress)
    {
        var obj = Target!;
        var e = Eased(progress);
        switch (channel)
        {
            case TransformChannel.LocalPosition:
                obj.LocalPosition = Blend(from, to, e);
                break;
            case TransformChannel.Position:
                obj.Position = Blend(from, to, e);
                break;
            case TransformChannel.LocalPositionX:
                // Only x: whatever else moves the object along y or z keeps doing so.
                var p = obj.LocalPosition;
                p.X = Blend(from, to, e).X;
                obj.LocalPosition = p;
                break;
            case TransformChannel.LocalScale:
                obj.LocalScale = Blend(from, to, e);
                break;
            case TransformChannel.LocalRotation:
                obj.LocalRotation = e == 1f ? endRotation : e == 0f ? fromRotation : Quaternion.Slerp(fromRotation, endRotation, e);
                break;
            case TransformChannel.LocalEuler:
            case TransformChannel.LocalEulerZ:
                obj.LocalRotation = EulerAngles.FromDegrees(Blend(from, to, e));
                break;
            case TransformChannel.LocalRotateBy:
                obj.LocalRotation = fromRotation * EulerAngles.FromDegrees(end * e);
                break;
        }
    }

    /// <summary>Exact at both ends, so a finished tween sits on its target value.</summary>
    internal static Vector3 Blend(Vector3 a, Vector3 b, float e)
        => e == 1f ? b : e == 0f ? a : a + ((b - a) * e);

    /// <summary>Euler angles read in (-180, 180], so a hair below zero does not turn a full circle more.</summary>
    private static Vector3 SignedEuler(Quaternion rotation)
    {
        var e = EulerAngles.ToDegrees(rotation);
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
