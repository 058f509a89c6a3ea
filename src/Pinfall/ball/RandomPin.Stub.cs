using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>Stand-in for the lane's pin: the members the match controller reaches.</summary>
public sealed class RandomPin : Component
{
    /// <summary>The pin's body in the physics simulation.</summary>
    public RigidBody? Rb;

    public void Init()
    {
    }
}
