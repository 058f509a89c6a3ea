using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>Stand-in for the skin aisle beside the lane.</summary>
public sealed class SkinAisle : Component
{
    public void ResetLooks(bool needAnim)
    {
    }
}
