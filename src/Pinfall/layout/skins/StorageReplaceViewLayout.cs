using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Ui;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The replace picker: a dialog card with the skin waiting to be put in use at the top, glowing, and
/// the six skins in use below it in two rows; the one pressed gives up its place. The round button
/// in the corner cancels.
/// </summary>
internal static class StorageReplaceViewLayout
{
    public static StorageReplaceView Build(SceneObject parent, StoreBg store)
    {
        var (root, card) = PopupCard.Build(parent, "StorageReplaceView", new Vector2(900f, 1200f), UiArtNames.PanelDialog);
        var view = root.AddComponent(new StorageReplaceView { mStoreBg = store });
        StorePurchaseViewLayout.Title(card, 45);

        UiKit.Picture(card, "NewBallGlow", Anchors.Top, new Vector2(0f, -320f), new Vector2(340f, 340f), UiArtNames.GlowSoft, UiColor.WithAlpha(Palette.Gold, 0.75f), blocks: false).Object.Require<UiRect>().Pivot = Anchors.Centre;
        view.NewBallImg = UiKit.Picture(card, "NewBallImg", Anchors.Top, new Vector2(0f, -300f), new Vector2(240f, 240f), null, blocks: false);
        view.NewBallImg.PreserveAspect = true;
        view.NewBallImg.Object.Require<UiRect>().Pivot = Anchors.Centre;
        ScreenClips.PlayOnShow(view.NewBallImg.Object, "NewBallPulse", ScreenClips.Pulse(0.06f, 1.2f));

        // Six balls and no word would leave a new player guessing what a press does.
        var hint = UiKit.Text(card, "ReplaceHint", Anchors.Top, new Vector2(0f, -478f), new Vector2(800f, 80f), "", TextSizes.Body, Palette.CardInkSoft);
        hint.Object.Require<UiRect>().Pivot = Anchors.Centre;
        LanguageText.On(hint, "Tap a ball to swap it for the new one", "入れ替えるボールをタップしてください");

        var well = UiKit.Node(card, "UsedWell", Anchors.Top, new Vector2(0f, -530f), new Vector2(800f, 580f));
        UiKit.Image(well, UiArtNames.PanelNavy);
        view.UsedBallImgArr = new UiImage?[StoreBg.MaxUsedSkins];
        for (var k = 0; k < view.UsedBallImgArr.Length; k++)
        {
            var position = new Vector2(((k % 3) - 1) * 250f, k < 3 ? 128f : -128f);
            UiKit.Picture(well.Object, "ReplaceSocket" + k, Anchors.Centre, position, new Vector2(200f, 200f), UiArtNames.RateBallUnlit, Palette.VignetteTint, blocks: false);
            var index = k;
            var rect = UiKit.Node(well.Object, "ReplaceBtn" + k, Anchors.Centre, position, new Vector2(210f, 210f));
            var image = UiKit.Image(rect, null);
            image.PreserveAspect = true;
            rect.Object.AddComponent<UiButton>().OnClick += () => view.ClickReplaceBtn(index);
            view.UsedBallImgArr[k] = image;
        }

        StorePurchaseViewLayout.CancelButton(card, view.ClickCancelBtn);
        return view;
    }
}
