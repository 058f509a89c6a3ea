namespace Pinfall.Platform;

/// <summary>Runs the scene's tweens once a frame (placeholder).</summary>
public sealed class TweenEngine
{
    internal void Update(float deltaTime)
    {
    }
}
