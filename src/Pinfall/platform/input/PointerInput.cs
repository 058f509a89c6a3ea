namespace Pinfall.Platform;

/// <summary>Pointer events queued by the window or a test, delivered by the frame loop (placeholder).</summary>
public sealed class PointerInput
{
    internal PointerInput(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    internal void Dispatch()
    {
    }
}
