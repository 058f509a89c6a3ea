using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for the opponent-finding screen.</summary>
public sealed class FindingView : Component
{
    public void Init()
    {
    }
}
