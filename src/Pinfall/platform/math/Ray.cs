using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A half-line in world space: <see cref="Origin"/> plus a unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    /// <summary>Makes a ray; <paramref name="direction"/> is normalised and must not be zero.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        float length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "A ray needs a finite, non-zero direction.");
        }

        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
