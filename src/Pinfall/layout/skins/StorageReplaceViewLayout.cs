using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
using Pinfall.Skins;
using Pinfall.Ui;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The replace picker: a dialog card with the skin waiting to be put in use at the top, glowing, and
/// the six skins in use below it in two rows; the one pressed gives up its place. The round button
/// in the corner cancels.
/// </summary>
internal static class StorageReplaceViewLayout
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StorageReplaceView Build(UiKit kit, SceneObject parent, StoreBg store)
    {
        var root = kit.Fill("StorageReplaceView", parent);
        kit.Veil(root.Object);
        var view = root.Object.AddComponent(new StorageReplaceView { mStoreBg = store });

        var card = kit.Node("ReplaceCard", root.Object, Centre, new Vector2(0f, 10f), new Vector2(900f, 1120f));
        kit.Image(card, UiArtNames.PanelDialog);
        card.Object.AddComponent<UIAutoScale>();
        ScreenClips.PlayOnShow(card.Object, "ReplaceOpen", ScreenClips.Open());
        StorePurchaseViewLayout.Title(kit, card.Object, 45);

        var glow = UiKit.Centred(kit.Picture("NewBallGlow", card.Object, Top, new Vector2(0f, -150f), new Vector2(340f, 340f), UiArtNames.GlowSoft, 0xC0FFC83D));
        glow.Object.Require<UiRect>().RaycastTarget = false;
        var incoming = UiKit.Centred(kit.Picture("NewBallImg", card.Object, Top, new Vector2(0f, -180f), new Vector2(240f, 240f), null));
        incoming.PreserveAspect = true;
        incoming.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(incoming.Object, "NewBallPulse", ScreenClips.Pulse(0.06f, 1.2f));
        view.NewBallImg = incoming;

        var well = kit.Node("UsedWell", card.Object, Top, new Vector2(0f, -450f), new Vector2(800f, 580f));
        kit.Image(well, UiArtNames.PanelNavy);
        view.UsedBallImgArr = new UiImage?[StoreBg.MaxUsedSkins];
        for (var k = 0; k < view.UsedBallImgArr.Length; k++)
        {
            var position = new Vector2(((k % 3) - 1) * 250f, k < 3 ? 128f : -128f);
            kit.Picture("ReplaceSocket" + k, well.Object, Centre, position, new Vector2(200f, 200f), UiArtNames.RateBallUnlit, 0xB0FFFFFF);
            var index = k;
            var rect = kit.Node("ReplaceBtn" + k, well.Object, Centre, position, new Vector2(210f, 210f));
            var image = kit.Image(rect, null, preserveAspect: true);
            rect.Object.AddComponent<UiButton>().OnClick += () => view.ClickReplaceBtn(index);
            view.UsedBallImgArr[k] = image;
        }

        var cancel = UiKit.Centred(kit.Node("CancelBtn", card.Object, Vector2.One, new Vector2(-6f, -14f), new Vector2(112f, 118f)));
        kit.Image(cancel, UiArtNames.ButtonClose, preserveAspect: true);
        cancel.Object.AddComponent<UiButton>().OnClick += view.ClickCancelBtn;

        root.Object.SetActive(false);
        return view;
    }
}
