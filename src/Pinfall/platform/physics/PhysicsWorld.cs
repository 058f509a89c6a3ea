namespace Pinfall.Platform;

/// <summary>The rigid-body world of a scene (placeholder until bodies exist).</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    internal void Step(float dt)
    {
    }

    internal void DispatchEvents()
    {
    }

    public void Dispose()
    {
    }
}
