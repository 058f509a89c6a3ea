using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>The store and storage screen; here only the way to its purchase view.</summary>
public sealed class StoreBg : Component
{
    public StorePurchaseView? mStorePurchaseView;
}
