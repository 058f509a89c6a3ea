using System.Globalization;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>The purchase view; here only the completion that the host's consume answer brings.</summary>
public sealed class StorePurchaseView : Component
{
    /// <summary>The skin being bought.</summary>
    public int SkinIndex;

    /// <summary>The host took the gems: the skin is owned from now on.</summary>
    public void FinishPurchase() => Settings.SetInt("HaveSkin" + SkinIndex.ToString(CultureInfo.InvariantCulture), 1);
}
