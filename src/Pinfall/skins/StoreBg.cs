using System.Globalization;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// The store and storage screen. For now it holds the skins in use, which the ball rotates through,
/// and the way to its purchase view; the store's grids come with the store screen.
/// Built by <c>layout/menus/MenuViewLayout.cs</c>.
/// </summary>
public sealed class StoreBg : Component
{
    /// <summary>What a fresh installation has in use: the two free skins.</summary>
    public const string DefaultUsedSkins = "0-18";

    public StorePurchaseView? mStorePurchaseView;

    /// <summary>The skins in use, as skin indices in the order the ball wears them.</summary>
    public List<int> HasUsedSkinList = [];

    /// <summary>The screen lists the skins for sale (true) or the owned ones (false).</summary>
    public bool IsInStore = true;

    /// <summary>The text last read from "UsedSkinList".</summary>
    public string rawStr = DefaultUsedSkins;

    /// <summary>Loads the skins in use from "UsedSkinList" ("0-18" when absent).</summary>
    public void ResetStorage()
    {
        HasUsedSkinList.Clear();
        rawStr = Settings.GetString("UsedSkinList", DefaultUsedSkins);
        if (rawStr == DefaultUsedSkins)
        {
            Settings.SetInt("UseSkin0", 1);
            Settings.SetInt("UseSkin18", 1);
        }

        foreach (var piece in rawStr.Split('-'))
        {
            // The game writes only decimal indices here; anything else is skipped rather than
            // putting a skin the ball has no look for into the rotation.
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var skin) && skin is >= 0 and <= 18)
            {
                HasUsedSkinList.Add(skin);
            }
        }

        if (HasUsedSkinList.Count == 0)
        {
            HasUsedSkinList.Add(0);
        }
    }

    /// <summary>
    /// Prepares the screen in store or storage mode; the menu calls it each time it opens. Until the
    /// store's grids exist this only reloads the skins in use.
    /// </summary>
    public void Init(bool isInStore)
    {
        IsInStore = isInStore;
        ResetStorage();
    }
}
