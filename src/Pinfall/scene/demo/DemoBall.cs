using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>A demo ball's motion state; <see cref="DemoWorld"/> moves it.</summary>
internal sealed class DemoBall : Component
{
    public float Radius { get; set; } = 0.55f;

    public Vector3 Velocity { get; set; }

    /// <summary>Time left resting on the floor before the ball is thrown up again.</summary>
    public float RestTimer { get; set; }
}
