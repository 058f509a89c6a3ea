using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Creating tweens. Each starts on the next frame with <see cref="Tween.DefaultEase"/>.</summary>
public sealed partial class TweenEngine
{
    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject obj, Vector3 to, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalPosition, to, duration));

    /// <summary>Moves the object's local x to <paramref name="x"/>, leaving y and z alone.</summary>
    public Tween MoveLocalX(SceneObject obj, float x, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalPositionX, new Vector3(x, 0f, 0f), duration));

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject obj, Vector3 to, float duration)
        => Add(new TransformTween(obj, TransformChannel.Position, to, duration));

    public Tween ScaleTo(SceneObject obj, Vector3 to, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalScale, to, duration));

    public Tween ScaleTo(SceneObject obj, float uniform, float duration) => ScaleTo(obj, new Vector3(uniform), duration);

    /// <summary>Turns the local rotation to <paramref name="to"/> the short way.</summary>
    public Tween RotateLocal(SceneObject obj, Quaternion to, float duration)
        => Add(new TransformTween(obj, to, duration));

    /// <summary>
    /// Turns the local rotation to the Euler angles <paramref name="toDegrees"/> through the whole
    /// angle from the current ones (read in (-180, 180]): a target of (0, 0, -720) from zero is two
    /// full turns.
    /// </summary>
    public Tween RotateLocalEuler(SceneObject obj, Vector3 toDegrees, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalEuler, toDegrees, duration));

    /// <summary>Turns about z to <paramref name="toDegrees"/> through the whole angle, as an interface element turns.</summary>
    public Tween RotateLocalZ(SceneObject obj, float toDegrees, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalEulerZ, new Vector3(0f, 0f, toDegrees), duration));

    /// <summary>Turns by <paramref name="byDegrees"/> about the object's own axes, through the whole angle.</summary>
    public Tween RotateLocalBy(SceneObject obj, Vector3 byDegrees, float duration)
        => Add(new TransformTween(obj, TransformChannel.LocalRotateBy, byDegrees, duration));

    public Tween RotateLocalBy(SceneObject obj, float zDegrees, float duration)
        => RotateLocalBy(obj, new Vector3(0f, 0f, zDegrees), duration);

    /// <summary>
    /// Punches the local scale by <paramref name="punch"/> and settles back to the start scale.
    /// <paramref name="vibrato"/> is swings per second, <paramref name="elasticity"/> (0 to 1) how
    /// far the backward swings go.
    /// </summary>
    public Tween PunchScale(SceneObject obj, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Add(new PunchScaleTween(obj, punch, duration, vibrato, elasticity));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every frame (an alpha, a fill, a counter).</summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate)
        => Add(new ValueTween<float>(from, to, duration, onUpdate, static (a, b, t) => a + ((b - a) * t)));

    /// <summary>A 2D value, such as an anchored position.</summary>
    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate)
        => Add(new ValueTween<Vector2>(from, to, duration, onUpdate, static (a, b, t) => a + ((b - a) * t)));

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
        => Add(new ValueTween<Vector3>(from, to, duration, onUpdate, static (a, b, t) => a + ((b - a) * t)));

    /// <summary>A 4D value, such as a colour as (r, g, b, a).</summary>
    public Tween Value(Vector4 from, Vector4 to, float duration, Action<Vector4> onUpdate)
        => Add(new ValueTween<Vector4>(from, to, duration, onUpdate, static (a, b, t) => a + ((b - a) * t)));

    /// <summary>An empty sequence; optionally tied to <paramref name="target"/> (paused while hidden, killed when destroyed).</summary>
    public Sequence Sequence(SceneObject? target = null) => Add(new Sequence(target));
}
