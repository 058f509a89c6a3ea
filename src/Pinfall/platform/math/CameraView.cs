using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A perspective camera in the game's world and its mapping to screen pixels.
/// </summary>
/// <remarks>
/// <para>Rotation identity looks along -z with y up. The world is drawn mirrored in x: at identity
/// world +x appears on the LEFT of the screen (a plain right-handed camera would show it on the
/// right). The mirror lives only in <see cref="Projection"/> (a negative <c>M11</c>);
/// <see cref="View"/> is an ordinary rigid inverse, and <see cref="WorldToScreen"/> and
/// <see cref="ScreenToRay"/> both go through <see cref="Projection"/>, so they cannot disagree.</para>
/// <para>Matrices use System.Numerics' row-vector convention: clip = (p, 1) · View · Projection.
/// Clip space is OpenGL's: depth -1 at the near plane and +1 at the far plane. An OpenGL / raylib
/// renderer loads their transposes.</para>
/// <para>Mirroring reverses the winding of every projected triangle, so a renderer using these
/// matrices must swap its front face (or cull the other side); see <see cref="MirrorsWinding"/>.</para>
/// <para>Screen points are pixels with the origin at the BOTTOM left, y up.</para>
/// </remarks>
public readonly struct CameraView
{
    /// <param name="position">Eye position in world units.</param>
    /// <param name="rotation">Turn of the camera from looking along -z with y up; normalised here.</param>
    /// <param name="fieldOfViewDegrees">Vertical field of view, in (0, 180).</param>
    /// <param name="near">Near plane distance, greater than 0.</param>
    /// <param name="far">Far plane distance, greater than <paramref name="near"/>.</param>
    /// <param name="screenWidth">Screen width in pixels.</param>
    /// <param name="screenHeight">Screen height in pixels.</param>
    public CameraView(
        Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, int screenWidth, int screenHeight)
    {
        if (!(rotation.LengthSquared() > 0f) || !float.IsFinite(rotation.LengthSquared()))
        {
            throw new ArgumentOutOfRangeException(nameof(rotation), rotation, "The rotation must be a finite, non-zero quaternion.");
        }

        if (!(fieldOfViewDegrees > 0f && fieldOfViewDegrees < 180f))
        {
            throw new ArgumentOutOfRangeException(nameof(fieldOfViewDegrees), fieldOfViewDegrees, "The field of view must lie in (0, 180) degrees.");
        }

        if (!(near > 0f && far > near && float.IsFinite(far)))
        {
            throw new ArgumentOutOfRangeException(nameof(far), far, "The planes need 0 < near < far.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenHeight);

        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        FieldOfViewDegrees = fieldOfViewDegrees;
        Near = near;
        Far = far;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;

        View = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
        Projection = MirroredPerspective(fieldOfViewDegrees, (float)screenWidth / screenHeight, near, far);
        ViewProjection = View * Projection;
    }

    public Vector3 Position { get; }

    /// <summary>Unit quaternion; identity looks along -z with y up.</summary>
    public Quaternion Rotation { get; }

    public float FieldOfViewDegrees { get; }

    public float Near { get; }

    public float Far { get; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>World to view space (row vectors): the camera at the origin looking along -z.</summary>
    public Matrix4x4 View { get; }

    /// <summary>View to OpenGL clip space (row vectors), mirrored in x.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary><see cref="View"/> · <see cref="Projection"/>.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Always true: the x mirror turns counter-clockwise triangles clockwise on screen.</summary>
    public bool MirrorsWinding => true;

    /// <summary>World direction of the view axis (the screen centre).</summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    /// <summary>World direction that appears straight up on screen.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The same camera moved to <paramref name="position"/>.</summary>
    public CameraView WithPosition(Vector3 position) =>
        new(position, Rotation, FieldOfViewDegrees, Near, Far, ScreenWidth, ScreenHeight);

    /// <summary>
    /// x, y: pixel position (origin bottom left); z: depth along <see cref="Forward"/> in world
    /// units, positive in front. For points at or behind the eye (z ≤ 0) x and y mean nothing.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(world, ViewProjection);
        float inverseW = 1f / clip.W;
        return new Vector3(
            (clip.X * inverseW + 1f) * 0.5f * ScreenWidth,
            (clip.Y * inverseW + 1f) * 0.5f * ScreenHeight,
            clip.W);
    }

    /// <summary>The ray from the eye through a pixel (origin bottom left); inverse of <see cref="WorldToScreen"/>.</summary>
    public Ray ScreenToRay(Vector2 screenPixel)
    {
        float ndcX = screenPixel.X / ScreenWidth * 2f - 1f;
        float ndcY = screenPixel.Y / ScreenHeight * 2f - 1f;

        // Undo the projection's scales (mirror included) for the view-space point at depth 1.
        Matrix4x4 p = Projection;
        var viewDirection = new Vector3(ndcX / p.M11, ndcY / p.M22, -1f);
        return new Ray(Position, Vector3.Transform(viewDirection, Rotation));
    }

    private static Matrix4x4 MirroredPerspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float focal = 1f / MathF.Tan(float.DegreesToRadians(fieldOfViewDegrees) * 0.5f);
        float depth = far - near;

        // The negative x scale is the mirror: view +x (world +x at identity) lands on the left.
        return new Matrix4x4(
            -focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, -(far + near) / depth, -1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }
}
