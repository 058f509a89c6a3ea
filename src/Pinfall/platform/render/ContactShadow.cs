using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A soft dark blob on the floor under its object, in place of real shadow maps (too slow on
/// software GL). It lies on whatever floor is under the object (<see cref="Floor"/>), stretches
/// along an object of some <see cref="Length"/> as it tips over, and shrinks and fades as the
/// object rises, gone above <see cref="FadeHeight"/>.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Height of the floor the blob lies on, in world units, when there is no <see cref="Floor"/>.</summary>
    public float FloorHeight { get; set; }

    /// <summary>The floor's height under a point (x and z of the argument), for floors that step (a pit, a gutter).</summary>
    public Func<Vector3, float>? Floor { get; set; }

    /// <summary>Blob radius when the object's origin is <see cref="RestHeight"/> above the floor.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Height of the object's origin above the floor when it rests there.</summary>
    public float RestHeight { get; set; }

    /// <summary>
    /// How far the object reaches up its own y axis from its origin (a pin standing on its base); 0
    /// for a round one. A tipped object's blob covers the whole of it, and a lying one's lies under its side.
    /// </summary>
    public float Length { get; set; }

    /// <summary>Height above rest at which the blob has faded out.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Darkness when resting, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.8f;

    /// <summary>
    /// Where and how to draw the blob this frame. False when there is nothing to draw (faded out, or
    /// the object is below the floor).
    /// </summary>
    public bool TryGetBlob(out ShadowBlob blob)
    {
        var position = Object.Position;
        var up = Length > 0f ? Vector3.Transform(Vector3.UnitY, Object.Rotation) : Vector3.UnitY;
        var middle = position + (up * (Length * 0.5f));
        var floor = Floor?.Invoke(middle) ?? FloorHeight;

        var sideways = new Vector2(up.X, up.Z);
        var tip = sideways.Length();
        var axis = tip > 1e-4f ? sideways / tip : Vector2.UnitX;

        // A lying object rests on its side, its origin a radius up: the lowest end is what has lifted.
        var ends = Length > 0f ? (Low: MathF.Min(position.Y, position.Y + (up.Y * Length)), High: MathF.Max(position.Y, position.Y + (up.Y * Length)))
            : (Low: position.Y, High: position.Y + RestHeight);
        var lift = ends.Low - floor - (RestHeight * (1f - tip)) - (Radius * 0.7f * tip);
        var t = FadeHeight > 0f ? Math.Clamp(lift / FadeHeight, 0f, 1f) : 0f;
        var across = Radius * (1f + (0.5f * t));
        blob = new ShadowBlob(
            new Vector3(middle.X, floor, middle.Z),
            axis,
            across + (tip * Length * 0.5f),
            across,
            Opacity * (1f - t) * (1f - t),
            MathF.Max(0f, ends.High - floor));
        return ends.Low >= floor - 0.05f - (Radius * tip) && blob.Opacity > 0.004f && across > 0f;
    }

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}

/// <summary>
/// A contact shadow as drawn: an ellipse on the floor around <paramref name="Center"/>, its long axis
/// along <paramref name="Axis"/> (x, z) with half-lengths <paramref name="Along"/> and <paramref name="Across"/>;
/// <paramref name="Height"/> is how high the object reaches above the floor (for the part cast by the light).
/// </summary>
public readonly record struct ShadowBlob(Vector3 Center, Vector2 Axis, float Along, float Across, float Opacity, float Height);
