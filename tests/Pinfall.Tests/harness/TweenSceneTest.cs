/*
 * Gives tween tests a headless scene that moves only when the test asks, in fixed steps, so
 * results don't depend on real time.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>A headless scene run at 90 frames per second, for tween tests.</summary>
public abstract class TweenSceneTest : IDisposable
{
    protected const float Frame = 1f / 90f;

    protected TweenSceneTest()
    {
        // Log already exists here, because property initializers run before the constructor body.
        Scene = new Scene(SceneServices.Headless(1, Log));
    }

    protected RecordingLog Log { get; } = new();

    protected Scene Scene { get; }

    protected TweenEngine Tweens => Scene.Tweens;

    public void Dispose()
    {
        Scene.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Scene.Tick(Frame);
        }
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> (0.1 s is 9 frames).</summary>
    protected void Run(double seconds) => Frames((int)Math.Ceiling((seconds / Frame) - 1e-3));

    /// <summary>
    /// The absolute value treats q and -q as the same rotation. Capping at 1 keeps a rounded-up dot
    /// product from making Acos return NaN.
    /// </summary>
    protected static float AngleBetween(Quaternion a, Quaternion b)
        => float.RadiansToDegrees(2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))));
}
