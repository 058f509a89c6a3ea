/*
 * Measures one update of 200 looping tweens: Setup starts five on each of 40 objects and runs them
 * in, then the benchmark advances them frame by frame. They are set to loop with -1, so the load
 * stays the same from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinfall.Platform;

namespace Pinfall.Bench;

/// <summary>One frame of 200 running tweens of every kind the game uses: must allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const float Frame = 1f / 90f;
    private Scene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene(SceneServices.Headless(1, new RecordingLog()));
        // Captured by the lambdas below, which gives the value tween and the callback something to
        // write.
        var sink = 0f;
        for (var i = 0; i < 40; i++)
        {
            var obj = scene.CreateObject($"star{i}");
            scene.Tweens.MoveLocal(obj, new Vector3(i, 2, 0), 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            scene.Tweens.PunchScale(obj, new Vector3(0.3f), 1f, 1, 1f).SetLoops(-1, LoopType.Yoyo);
            scene.Tweens.RotateLocalZ(obj, -360f, 1.3f).SetEase(Ease.Linear).SetLoops(-1);
            scene.Tweens.Value(0f, 1f, 0.5f, v => sink = v).SetLoops(-1, LoopType.Yoyo).SetTarget(obj);
            scene.Tweens.Sequence(obj)
                .Append(scene.Tweens.MoveLocalX(obj, 10f, 0.4f))
                .AppendInterval(0.3f)
                .AppendCallback(() => sink++)
                .SetLoops(-1);
        }

        // Past every first start, so the measured frames are steady play.
        for (var i = 0; i < 120; i++)
        {
            // 120 frames of 1/90 s are 1.33 s, just over the longest duration above, 1.3 s.
            scene.Tweens.Update(Frame);
        }

        GC.KeepAlive(sink);
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void UpdateTwoHundredTweens() => scene.Tweens.Update(Frame);
}
