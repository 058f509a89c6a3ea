using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>Stand-in for the loading screen.</summary>
public sealed class LoadingView : Component
{
}
