using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// Stand-in for the skin aisle beside the lane.
/// Built by <c>layout/MatchSceneBuilder.cs</c>.
/// </summary>
public sealed class SkinAisle : Component
{
    public void ResetLooks(bool needAnim)
    {
    }
}
