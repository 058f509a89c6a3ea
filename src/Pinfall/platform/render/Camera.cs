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

    /// <summary>The camera's view of the world for a screen of that size, from its object's world pose.</summary>
    public CameraView View(ScreenInfo screen) =>
        new(Object.Position, Object.Rotation, FieldOfView, Near, Far, screen.Width, screen.Height);

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}
