using System.Runtime.CompilerServices;

namespace Pinfall.Platform;

/// <summary>
/// <c>await Delay(500)</c> inside an async method of a component: resumes on the main thread once
/// that much game time has passed. Even a zero delay resumes at the next wait phase, never inline.
/// </summary>
public readonly struct GameDelay : INotifyCompletion
{
    private readonly WaitScheduler scheduler;
    private readonly Component? owner;
    private readonly double seconds;

    internal GameDelay(WaitScheduler scheduler, Component? owner, double seconds)
    {
        this.scheduler = scheduler;
        this.owner = owner;
        this.seconds = seconds;
    }

    public bool IsCompleted => false;

    public GameDelay GetAwaiter() => this;

    public void OnCompleted(Action continuation) => scheduler.Add(owner, seconds, continuation);

    public void GetResult()
    {
    }
}
