using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>Stand-in for the lane's star target.</summary>
public sealed class BonusTrigger : Component
{
}
