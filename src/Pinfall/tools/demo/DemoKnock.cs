using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>Plays a knock, louder for a harder hit, when its body strikes another one.</summary>
internal sealed class DemoKnock : Component, ICollisionEnterHandler
{
    public const string Clip = "CollisionSingle";

    /// <summary>Slower touches (rolling contact, resting) stay silent.</summary>
    public const float MinimumSpeed = 4f;

    public DemoDirector Director { get; set; } = null!;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed < MinimumSpeed)
        {
            return;
        }

        Director.CountKnock();
        Scene.Audio.PlayOnce(Clip, Math.Clamp(collision.RelativeSpeed / 40f, 0.2f, 1f));
    }
}
