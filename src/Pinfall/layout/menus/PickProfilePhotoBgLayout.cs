using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Menus;

/// <summary>
/// The photo picker over the menu: a veiled card with its title, the profile pictures in a grid of
/// four columns (each a button, with the selection ring over it), the close cross in the corner and
/// the confirm button below. Builds what <see cref="PickProfilePhotoBg"/> runs.
/// </summary>
internal static class PickProfilePhotoBgLayout
{
    private const int Columns = 4;
    private const float Cell = 220f;
    private const float Photo = 184f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static PickProfilePhotoBg Build(UiKit kit, SceneObject canvas, MenuView menu)
    {
        var root = kit.Fill("PickProfilePhotoBg", canvas);
        kit.Veil(root.Object);
        var picker = root.Object.AddComponent<PickProfilePhotoBg>();
        picker.mMenuView = menu;

        var count = menu.ProfileSpriteArr.Length;
        var rows = (count + Columns - 1) / Columns;
        var card = kit.Node("PhotoCard", root.Object, Centre, new Vector2(0f, 40f), new Vector2(980f, 470f + (rows * Cell)));
        kit.Image(card, UiArtNames.PanelNavy);
        ScreenClips.PlayOnShow(card.Object, "CardOpen", ScreenClips.Open());

        var title = kit.Text("PhotoTitle", card.Object, Top, new Vector2(0f, -56f), new Vector2(760f, 110f), "", ScreenStyle.Large, ScreenStyle.White);
        title.ShadowColor = 0x80000000;
        title.ShadowOffset = new Vector2(0f, -4f);
        LanguageText.On(title, "Choose Your Photo", "プロフィール写真を選ぶ");
        kit.Button("CloseBtn", card.Object, new Vector2(1f, 1f), new Vector2(24f, 30f), new Vector2(128f, 136f), UiArtNames.ButtonClose, picker.ClickCloseBtn, out _);

        var grid = kit.Node("PhotoGrid", card.Object, Top, new Vector2(0f, -200f), new Vector2(Columns * Cell, rows * Cell));
        picker.ProfileImgArr = new UiImage[count];
        picker.ProfileImgBorderArr = new UiImage[count];
        for (var i = 0; i < count; i++)
        {
            var x = ((i % Columns) + 0.5f) * Cell;
            var y = -((i / Columns) + 0.5f) * Cell;
            var photo = kit.Image(kit.Node("ProfileImg" + i, grid.Object, new Vector2(0f, 1f), new Vector2(x, y), new Vector2(Photo, Photo)), null);
            Recentre(photo.Object.Require<UiRect>(), x, y);
            var index = i;
            photo.Object.AddComponent<UiButton>().OnClick += () => picker.ClickPhoto(index);
            var border = kit.Picture("ProfileImgBorder" + i, photo.Object, Centre, Vector2.Zero, new Vector2(Photo * 1.28f, Photo * 1.28f), UiArtNames.ProfileSelect);
            border.Object.Require<UiRect>().RaycastTarget = false;
            picker.ProfileImgArr[i] = photo;
            picker.ProfileImgBorderArr[i] = border;
        }

        UiKit.Centred(kit.Button("ConfirmBtn", card.Object, Bottom, new Vector2(0f, 60f), new Vector2(600f, 180f), UiArtNames.ButtonGreen, picker.ClickConfirmBtn, out var caption, ScreenStyle.Title));
        LanguageText.On(caption, "OK", "決定");
        root.Object.SetActive(false);
        return picker;
    }

    /// <summary>Puts the pivot in the middle at the cell's centre, so a picture pressed shrinks about itself.</summary>
    private static void Recentre(UiRect rect, float x, float y)
    {
        rect.Pivot = Centre;
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
