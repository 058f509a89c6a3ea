using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>Stand-in for the leave-the-battle confirmation.</summary>
public sealed class AskLeaveBg : Component
{
}
