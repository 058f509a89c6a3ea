using System.Globalization;
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>The two grids: every skin in store order, on the store tab if not owned, else on the storage tab.</summary>
public sealed partial class StoreBg
{
    /// <summary>
    /// Rebuilds both grids from the stored ownership, makes sure the free skins count as owned, and
    /// stores how many skins are still for sale ("StoreBallNum").
    /// </summary>
    public void ResetStoreItems()
    {
        Log.Info("ResetStoreItems");
        Settings.SetInt(SkinCatalogue.HaveSkinKey(SkinCatalogue.DefaultSkin), 1);
        Settings.SetInt(SkinCatalogue.HaveSkinKey(SkinCatalogue.GlamourSkin), 1);
        RemoveCells(StoreItemList);
        RemoveCells(StorageItemList);

        var forSale = 0;
        foreach (var skin in BallOrder)
        {
            if (!SkinCatalogue.IsSkin(skin))
            {
                continue;
            }

            var owned = Settings.GetInt(SkinCatalogue.HaveSkinKey(skin), 0) == 1;
            forSale += owned ? 0 : 1;
            var cell = NewCell(skin, owned ? StorageContent : StoreContent);
            if (cell == null)
            {
                continue;
            }

            if (owned)
            {
                cell.Init(skin, false, Settings.GetInt(SkinCatalogue.UseSkinKey(skin), 0) == 1);
                StorageItemList.Add(cell);
            }
            else
            {
                cell.Init(skin, true, false);
                StoreItemList.Add(cell);
            }
        }

        // Counted over the catalogue, so a scene without cells stores the same number.
        Settings.SetInt("StoreBallNum", forSale);

        // Placed now, not at the grid's next update: a grid shown in this very frame has not started yet.
        StoreContent?.GetComponent<UiGrid>()?.Arrange();
        StorageContent?.GetComponent<UiGrid>()?.Arrange();
    }

    private StoreItem? NewCell(int skin, SceneObject? content)
    {
        if (pStoreItem == null || content == null)
        {
            return null;
        }

        var copy = Scene.Instantiate(pStoreItem, content);
        copy.Name = "StoreItem" + skin.ToString(CultureInfo.InvariantCulture);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalRotation = Quaternion.Identity;
        copy.LocalScale = Vector3.One;
        copy.SetActive(true);
        var cell = copy.Require<StoreItem>();
        cell.mStoreBg = this;
        return cell;
    }

    /// <summary>
    /// Takes the old cells out of their grid at once (so neither the grid nor a search by name meets
    /// them again this frame) and destroys them at the end of the frame.
    /// </summary>
    private void RemoveCells(List<StoreItem> cells)
    {
        foreach (var cell in cells)
        {
            var obj = cell.Object;
            obj.SetActive(false);
            obj.SetParent(null, keepWorldPosition: false);
            Destroy(obj);
        }

        cells.Clear();
    }
}
