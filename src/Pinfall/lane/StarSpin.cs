using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>
/// The star's look: it turns slowly and bobs while it waits; once hit it spins fast, swells and
/// fades as it rises. Only looks: the star's body does the moving. A star close to the camera fades
/// out too: a hit star rises into the path of the camera that follows the ball, and would otherwise
/// fill the screen from the inside for a frame or two.
/// Built by <c>lane/LaneBuilder.Stars.cs</c>.
/// </summary>
internal sealed class StarSpin : Component
{
    private const float FadeSeconds = 0.9f;

    /// <summary>Nearer the camera than this the star is not drawn.</summary>
    private const float NearHidden = 3f;

    /// <summary>Over this much farther it fades back in.</summary>
    private const float NearFade = 2f;

    public BonusTrigger Star { get; set; } = null!;

    public WorldPicture Halo { get; set; } = null!;

    private MeshRenderer look = null!;
    private Camera? camera;
    private float turn;
    private float hitTime = -1f;

    protected internal override void Start() => look = Object.Require<MeshRenderer>();

    protected internal override void Update()
    {
        var dt = Scene.Clock.DeltaTime;
        var now = (float)Scene.Clock.Time;
        var fade = 1f;
        if (Star.HasHit)
        {
            if (hitTime < 0f)
            {
                hitTime = now;
            }

            var t = Math.Clamp((now - hitTime) / FadeSeconds, 0f, 1f);
            fade = 1f - t;
            turn += dt * 14f;
            Object.LocalScale = new Vector3(1f + (t * 0.8f));
        }
        else
        {
            turn += dt * 2.2f;
            Object.LocalPosition = new Vector3(0f, MathF.Sin(now * 3f) * 0.06f, 0f);
        }

        Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        camera ??= Camera.MainOf(Scene);
        if (camera != null)
        {
            var distance = Vector3.Distance(camera.Object.Position, Object.Position);
            fade *= Math.Clamp((distance - NearHidden) / NearFade, 0f, 1f);
        }

        look.Opacity = fade;
        Halo.Alpha = fade * (0.85f + (0.15f * MathF.Sin(now * 5f)));
    }
}
