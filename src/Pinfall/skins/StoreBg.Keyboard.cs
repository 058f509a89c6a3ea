using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// The grids under the keys: a cell the focus moves to scrolls into view, and while the purchase
/// view or the replace picker is up no cell takes the focus or a press, the ones scrolled out of
/// the window below its veil included.
/// </summary>
public sealed partial class StoreBg
{
    // Room left above or below a cell scrolled into view, in the grid's units.
    private const float ScrollMargin = 30f;

    private UiFocus? focus;
    private bool focusLooked;

    protected internal override void Update()
    {
        var covered = (mStorePurchaseView?.Object.ActiveSelf ?? false) || (mStorageReplaceView?.Object.ActiveSelf ?? false);
        SetCellsPressable(StoreItemList, !covered);
        SetCellsPressable(StorageItemList, !covered);
        if (!covered)
        {
            KeepFocusInView();
        }
    }

    private static void SetCellsPressable(List<StoreItem> cells, bool pressable)
    {
        foreach (var cell in cells)
        {
            // Out of the raycast, a cell is neither pressed nor reached by the focus, and looks the same.
            if (cell.Object.GetComponent<UiRect>() is { } rect && rect.RaycastTarget != pressable)
            {
                rect.RaycastTarget = pressable;
            }
        }
    }

    private void KeepFocusInView()
    {
        if (!focusLooked)
        {
            focusLooked = true;
            foreach (var found in Scene.FindAll<UiFocus>())
            {
                focus = found;
                break;
            }
        }

        if (focus is not { Shown: true, Focused: { } button } || button.Object.GetComponent<StoreItem>() == null)
        {
            return;
        }

        var content = button.Object.Parent;
        var scroll = content?.Parent?.GetComponent<UiScrollView>();
        var viewport = scroll?.Object.GetComponent<UiRect>();
        if (scroll == null || viewport == null || viewport.Size.Y <= 0f)
        {
            return;
        }

        // Window pixels, y up: the content's offset grows as it is pushed up.
        var view = viewport.ScreenRect;
        var cell = button.Object.Require<UiRect>().ScreenRect;
        var scale = view.Height / viewport.Size.Y;
        if (cell.YMax > view.YMax)
        {
            scroll.Offset -= ((cell.YMax - view.YMax) / scale) + ScrollMargin;
        }
        else if (cell.Y < view.Y)
        {
            scroll.Offset += ((view.Y - cell.Y) / scale) + ScrollMargin;
        }
    }
}
