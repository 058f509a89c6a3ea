using System.Numerics;

namespace Pinfall.Platform;

/// <summary>How a <see cref="WorldPicture"/> is turned.</summary>
public enum PictureFacing
{
    /// <summary>Follows the object's rotation.</summary>
    Fixed,

    /// <summary>Always faces the camera, upright on screen.</summary>
    Billboard,
}

/// <summary>
/// A flat picture placed in the 3D scene (the arrows around the ball), sized in world units and drawn
/// with the transparent surfaces. Fixed pictures lie in the object's local XY plane and read correctly
/// from their front, which faces local +Z: to a viewer there, local +X is on the left (as it is for the
/// lane camera looking along -z). The object's scale applies.
/// </summary>
public sealed class WorldPicture : Component
{
    public PictureHandle Picture { get; set; } = PictureHandle.None;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture at the object's position, as fractions from its bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>0xAARRGGBB.</summary>
    public uint Tint { get; set; } = UiColor.White;

    public float Alpha { get; set; } = 1f;

    public PictureFacing Facing { get; set; } = PictureFacing.Fixed;

    public uint DisplayColor => UiColor.WithAlpha(Tint, Alpha);

    /// <summary>
    /// The corners in world space, in the order bottom-left, top-left, top-right, bottom-right of the
    /// picture as seen from its front (texture coordinates (0,1), (0,0), (1,0), (1,1) with v down).
    /// A billboard uses the camera's right and up directions.
    /// </summary>
    public void GetWorldCorners(Vector3 cameraRight, Vector3 cameraUp, Span<Vector3> corners)
    {
        var left = -Pivot.X * Size.X;
        var right = (1f - Pivot.X) * Size.X;
        var bottom = -Pivot.Y * Size.Y;
        var top = (1f - Pivot.Y) * Size.Y;
        if (Facing == PictureFacing.Billboard)
        {
            var centre = Object.Position;
            var scale = Object.LossyScale;
            var r = Vector3.Normalize(cameraRight) * scale.X;
            var u = Vector3.Normalize(cameraUp) * scale.Y;
            corners[0] = centre + (r * left) + (u * bottom);
            corners[1] = centre + (r * left) + (u * top);
            corners[2] = centre + (r * right) + (u * top);
            corners[3] = centre + (r * right) + (u * bottom);
            return;
        }

        // Seen from +Z, the viewer's right is local -X, so the picture's x runs along -X.
        var m = Object.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(-left, bottom, 0), m);
        corners[1] = Vector3.Transform(new Vector3(-left, top, 0), m);
        corners[2] = Vector3.Transform(new Vector3(-right, top, 0), m);
        corners[3] = Vector3.Transform(new Vector3(-right, bottom, 0), m);
    }

    /// <summary>The direction the front faces, in world space (local +Z; toward the camera for a billboard).</summary>
    public Vector3 FrontNormal(Vector3 cameraForward) => Facing == PictureFacing.Billboard
        ? -Vector3.Normalize(cameraForward)
        : Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Object.Rotation));

    protected override void OnEnable() => Scene.Pointer.Ui.Register(this);

    protected override void OnDisable() => Scene.Pointer.Ui.Unregister(this);
}
