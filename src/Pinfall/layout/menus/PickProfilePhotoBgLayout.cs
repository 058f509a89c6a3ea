using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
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

    public static PickProfilePhotoBg Build(SceneObject canvas, MenuView menu)
    {
        var root = UiKit.Fill(canvas, "PickProfilePhotoBg");
        UiKit.Veil(root.Object);
        var picker = root.Object.AddComponent<PickProfilePhotoBg>();
        picker.mMenuView = menu;

        var count = menu.ProfileSpriteArr.Length;
        var rows = (count + Columns - 1) / Columns;
        var card = UiKit.Node(root.Object, "PhotoCard", Anchors.Centre, new Vector2(0f, 40f), new Vector2(980f, 470f + (rows * Cell)));
        UiKit.Image(card, UiArtNames.PanelNavy);
        ScreenClips.PlayOnShow(card.Object, "CardOpen", ScreenClips.Open());

        var title = UiKit.Text(card.Object, "PhotoTitle", Anchors.Top, new Vector2(0f, -56f), new Vector2(760f, 110f), "", TextSizes.Large)
            .Shadowed(Palette.ButtonShadow, 4f);
        LanguageText.On(title, "Choose Your Photo", "プロフィール写真を選ぶ");
        UiKit.Button(card.Object, "CloseBtn", Anchors.TopRight, new Vector2(24f, 30f), new Vector2(128f, 136f), UiArtNames.ButtonClose, picker.ClickCloseBtn, out _);

        var grid = UiKit.Node(card.Object, "PhotoGrid", Anchors.Top, new Vector2(0f, -200f), new Vector2(Columns * Cell, rows * Cell));
        picker.ProfileImgArr = new UiImage[count];
        picker.ProfileImgBorderArr = new UiImage[count];
        for (var i = 0; i < count; i++)
        {
            // Each picture is pivoted at its middle, so a press shrinks it about itself.
            var centre = new Vector2(((i % Columns) + 0.5f) * Cell, -((i / Columns) + 0.5f) * Cell);
            var photo = UiKit.Image(UiKit.Node(grid.Object, "ProfileImg" + i, Anchors.TopLeft, centre, new Vector2(Photo, Photo), pivot: Anchors.Centre), null, blocks: true);
            var index = i;
            photo.Object.AddComponent<UiButton>().OnClick += () => picker.ClickPhoto(index);
            var border = UiKit.Picture(photo.Object, "ProfileImgBorder" + i, Anchors.Centre, Vector2.Zero, new Vector2(Photo * 1.28f, Photo * 1.28f), UiArtNames.ProfileSelect, blocks: false);
            picker.ProfileImgArr[i] = photo;
            picker.ProfileImgBorderArr[i] = border;
        }

        UiKit.Button(card.Object, "ConfirmBtn", Anchors.Bottom, new Vector2(0f, 150f), new Vector2(600f, 180f), UiArtNames.ButtonGreen, picker.ClickConfirmBtn, out var caption, TextSizes.Title, pivot: Anchors.Centre);
        LanguageText.On(caption, "OK", "決定");
        root.Object.SetActive(false);
        return picker;
    }
}
