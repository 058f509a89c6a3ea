namespace Pinfall.Platform;

/// <summary>
/// A perspective camera placed by its object: identity rotation looks along -z with y up. The
/// picture is mirrored in x like every view of this game's world (see <see cref="CameraView"/>).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 400f;

    /// <summary>Marks the camera the scene is seen through when several are shown.</summary>
    public bool IsMain { get; set; }

    /// <summary>The main camera of a scene (see <see cref="RenderList.MainCamera"/>), or null.</summary>
    public static Camera? MainOf(Scene scene) => RenderList.Of(scene).MainCamera;

    /// <summary>
    /// The narrowest shape (width over height) that still shows the whole picture across: on a
    /// narrower screen the vertical field of view opens up so the sides stay in view; on a wider
    /// one the picture keeps its height and shows more at the sides. A phone's shape by default.
    /// </summary>
    public float NarrowestAspect { get; set; } = 9f / 16f;

    /// <summary>The camera's view of the world for a screen of that size, from its object's world pose.</summary>
    public CameraView View(ScreenInfo screen) =>
        new(Object.Position, Object.Rotation, FieldOfViewFor(screen.Width, screen.Height), Near, Far, screen.Width, screen.Height);

    /// <summary>The vertical field of view used on a screen of that size (see <see cref="NarrowestAspect"/>).</summary>
    public float FieldOfViewFor(int width, int height)
    {
        var aspect = (float)width / Math.Max(1, height);
        if (aspect >= NarrowestAspect || NarrowestAspect <= 0f)
        {
            return FieldOfView;
        }

        var halfTan = MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f) * NarrowestAspect / aspect;
        return Math.Min(170f, float.RadiansToDegrees(2f * MathF.Atan(halfTan)));
    }

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}
