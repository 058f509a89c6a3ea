using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A soft dark blob on the floor under its object, in place of real shadow maps (too slow on
/// software GL). It shrinks and fades as the object rises and is gone above <see cref="FadeHeight"/>.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Height of the floor the blob lies on, in world units.</summary>
    public float FloorHeight { get; set; }

    /// <summary>Blob radius when the object's origin is <see cref="RestHeight"/> above the floor.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Height of the object's origin above the floor when it rests there.</summary>
    public float RestHeight { get; set; }

    /// <summary>Height above rest at which the blob has faded out.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Darkness when resting, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.8f;

    /// <summary>
    /// Where and how to draw the blob this frame: centre on the floor, radius and opacity. False
    /// when there is nothing to draw (faded out, or the object is below the floor).
    /// </summary>
    public bool TryGetBlob(out Vector3 center, out float radius, out float opacity)
    {
        var position = Object.Position;
        center = new Vector3(position.X, FloorHeight, position.Z);
        var lift = position.Y - FloorHeight - RestHeight;
        var t = FadeHeight > 0f ? Math.Clamp(lift / FadeHeight, 0f, 1f) : 0f;
        radius = Radius * (1f + (0.5f * t));
        opacity = Opacity * (1f - t) * (1f - t);
        return position.Y >= FloorHeight - 0.05f && opacity > 0.004f && radius > 0f;
    }

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}
