using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Layout.Roulette;

/// <summary>
/// The roulette popup over a veil: the title with the top prize, the wheel of prizes in its gold rim
/// under a swinging needle, a slowly turning burst of light and twinkling stars behind it, the spin
/// button with its sweeping light and what a spin costs, the close button, the block that keeps the
/// popup still while the wheel turns, and the reward panel (RoulettePopupLayout.Reward.cs).
/// </summary>
internal static partial class RoulettePopupLayout
{
    /// <summary>Where the wheel's centre sits, from the screen's centre.</summary>
    public static readonly Vector2 WheelCentre = new(0f, -40f);

    private const float RimSize = 920f;

    public static RoulettePopup Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, "RoulettePopup");
        UiKit.Veil(root.Object, Palette.PopupVeil);
        var popup = root.Object.AddComponent(new RoulettePopup
        {
            m_gemIconSprite = new PictureHandle(UiArtNames.IconGem),
            m_titlePriceDigitSprites = Digits(RouletteDigitSet.Title),
            m_digitSprites = Digits(RouletteDigitSet.Plain),
            m_goldenDigitSprites = Digits(RouletteDigitSet.Golden),
        });
        RouletteTuning.ApplyTo(popup);

        Backdrop(root.Object, popup);
        Title(root.Object, popup);
        Wheel(root.Object, popup);
        SpinButton(root.Object, popup);
        var close = UiKit.Node(root.Object, "CloseUIButton", Anchors.TopRight, new Vector2(-96f, -262f), new Vector2(128f, 136f), pivot: Anchors.Centre);
        popup.m_closeUIButton = UiKit.Button(close, UiArtNames.ButtonClose, static () => { });
        close.Object.AddComponent<UiBackButton>();

        // Over everything but the reward panel: nothing else answers while the wheel turns.
        var block = UiKit.Image(UiKit.Fill(root.Object, "SpinBlock"), null, UiColor.Clear, blocks: true);
        block.Object.SetActive(false);
        popup.m_spinBlock = block.Object;

        Reward(root.Object, popup);
        root.Object.SetActive(false);
        return popup;
    }

    private static PictureHandle[] Digits(RouletteDigitSet set) => [.. UiArtNames.RouletteDigits(set).Select(static name => new PictureHandle(name))];

    private static UiText Localized(UiText text, LocalizationStringIndexMapping index)
    {
        text.Object.AddComponent(new TextToBeLocalized { indexMapping = index });
        return text;
    }

    /// <summary>A turning burst of gold behind the wheel, a magenta glow, and two groups of stars round it.</summary>
    private static void Backdrop(SceneObject root, RoulettePopup popup)
    {
        UiKit.Picture(root, "WheelGlow", Anchors.Centre, WheelCentre, new Vector2(1500f, 1500f), UiArtNames.GlowSoft, UiColor.WithAlpha(Palette.Magenta, 0.45f), blocks: false);
        var rays = UiKit.Picture(root, "BackRotateLight", Anchors.Centre, WheelCentre, new Vector2(1500f, 1500f), UiArtNames.RaysGold, UiColor.WithAlpha(Palette.White, 0.7f), blocks: false);
        popup.m_backRotateLight = rays.Object;

        (float X, float Y, float Size)[] left = [(-430f, 420f, 90f), (-470f, 40f, 60f), (-400f, -330f, 76f), (-250f, 560f, 50f)];
        (float X, float Y, float Size)[] right = [(440f, 360f, 70f), (470f, -60f, 92f), (390f, -400f, 56f), (260f, 580f, 64f)];
        popup.m_starGroups = [Stars(root, "StarsLeft", left), Stars(root, "StarsRight", right)];
    }

    private static SceneObject Stars(SceneObject root, string name, (float X, float Y, float Size)[] stars)
    {
        var group = RouletteSectorLayout.Frame(root, name);
        group.Object.Require<UiRect>().AnchoredPosition = WheelCentre;
        for (var i = 0; i < stars.Length; i++)
        {
            var (x, y, size) = stars[i];
            var tint = i % 2 == 0 ? Palette.White : Palette.GoldPale;
            UiKit.Picture(group.Object, "Star" + i, Anchors.Centre, new Vector2(x, y), new Vector2(size, size), UiArtNames.Sparkle, tint, blocks: false)
                .Object.Require<UiRect>().Pivot = Anchors.Centre;
        }

        return group.Object;
    }

    /// <summary>The neon title, and under it the top prize: "win up to", its digits, and the rest of the amount.</summary>
    private static void Title(SceneObject root, RoulettePopup popup)
    {
        var title = Localized(UiKit.Text(root, "RouletteTitle", Anchors.Top, new Vector2(0f, -228f), new Vector2(760f, 150f), "", 116f, Palette.Magenta), LocalizationStringIndexMapping.RouletteTitle);
        title.OutlineColor = Palette.Cyan;
        title.OutlineWidth = 6f;
        title.ShadowColor = Palette.TitleShadow;
        title.ShadowOffset = new Vector2(0f, -10f);

        Localized(UiKit.Text(root, "TopPrizeBefore", Anchors.Top, new Vector2(0f, -342f), new Vector2(700f, 70f), "", TextSizes.Large, Palette.GoldPale), LocalizationStringIndexMapping.RouletteTopPrizeBefore)
            .OnScene();

        // The digits end just left of the middle and the rest of the amount carries on from there.
        var line = UiKit.Node(root, "TopPrize", Anchors.Top, new Vector2(0f, -428f), new Vector2(900f, 118f));
        line.RaycastTarget = false;
        var digits = UiKit.Node(line.Object, "TitleDigits", Anchors.Left, new Vector2(0f, 0f), new Vector2(360f, 118f), pivot: Anchors.Left);
        digits.RaycastTarget = false;
        digits.Object.AddComponent(new UiRow { Spacing = -14f, Alignment = 1f });
        var digit = UiKit.Picture(digits.Object, "TitleDigit", Anchors.Centre, Vector2.Zero, new Vector2(88f, 118f), UiArtNames.RouletteDigit(RouletteDigitSet.Title, 0), blocks: false);
        digit.Object.Require<UiRect>().Pivot = Anchors.Centre;
        popup.m_titlePriceImageTemplate = digit;
        var after = Localized(UiKit.Text(line.Object, "TopPrizeAfter", Anchors.Left, new Vector2(340f, 4f), new Vector2(548f, 110f), "", 84f, Palette.Gold, TextAlignment.MiddleLeft), LocalizationStringIndexMapping.RouletteTopPrizeAfter);
        after.OutlineColor = Palette.GoldBrown;
        after.OutlineWidth = 6f;
        after.ShadowColor = Palette.TitleShadow;
        after.ShadowOffset = new Vector2(0f, -6f);
        line.Object.AddComponent(new RouletteTopPrizeLine { Line = line, Digits = digits, After = after, Spacing = -14f });
    }

    /// <summary>The turning wheel with its slices, the fixed rim and hub over it, and the needle at the top.</summary>
    private static void Wheel(SceneObject root, RoulettePopup popup)
    {
        var holder = UiKit.Node(root, "Wheel", Anchors.Centre, WheelCentre, new Vector2(RimSize, RimSize), pivot: Anchors.Centre);
        holder.RaycastTarget = false;
        ScreenClips.PlayOnShow(holder.Object, "WheelOpen", ScreenClips.Open());

        var wheel = RouletteSectorLayout.Frame(holder.Object, "Roulette");
        var defaultRotation = RouletteSectorLayout.Frame(wheel.Object, "DefaultRotation");
        var pillar = RouletteSectorLayout.Frame(wheel.Object, "Pillar");
        popup.m_roulette = wheel.Object;
        popup.m_defaultRotation = defaultRotation.Object;
        popup.m_sectorTemplate = RouletteSectorLayout.Build(defaultRotation.Object, pillar.Object);

        UiKit.Picture(holder.Object, "Rim", Anchors.Centre, Vector2.Zero, new Vector2(RimSize, RimSize), UiArtNames.RouletteRim, blocks: false);
        UiKit.Picture(holder.Object, "Hub", Anchors.Centre, Vector2.Zero, new Vector2(160f, 160f), UiArtNames.RouletteHub, blocks: false);

        // The needle hangs from its round head, which is where it swings about.
        var needle = UiKit.Picture(holder.Object, "Needle", Anchors.Centre, new Vector2(0f, 438f), new Vector2(124f, 168f), UiArtNames.RouletteNeedle, blocks: false);
        needle.Object.Require<UiRect>().Pivot = new Vector2(0.5f, 0.684f);
        popup.m_needle = needle.Object;
    }

    /// <summary>The spin button with its light strip and what a spin costs under it.</summary>
    private static void SpinButton(SceneObject root, RoulettePopup popup)
    {
        var labels = UiKit.Node(root, "SpinLabels", Anchors.Bottom, new Vector2(0f, 402f), new Vector2(900f, 64f));
        labels.RaycastTarget = false;
        var free = Localized(UiKit.Text(labels.Object, "FreeSpinLabel", Anchors.Centre, Vector2.Zero, new Vector2(900f, 64f), "", TextSizes.Body, Palette.GoldPale), LocalizationStringIndexMapping.RouletteFreeSpin).OnScene();
        var video = Localized(UiKit.Text(labels.Object, "VideoLabel", Anchors.Centre, Vector2.Zero, new Vector2(900f, 64f), "", TextSizes.Body, Palette.Cyan), LocalizationStringIndexMapping.RouletteVideoSpin).OnScene();

        var spin = UiKit.Centred(UiKit.Button(root, "SpinBtn", Anchors.Bottom, new Vector2(0f, 186f), new Vector2(620f, 190f), UiArtNames.ButtonPink, static () => { }, out var caption, TextSizes.Title));
        Localized(caption, LocalizationStringIndexMapping.Spin).Outlined(Palette.SoftEdge, 4f);
        caption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(36f, 8f), new Vector2(400f, 130f));
        var icon = UiKit.Picture(spin.Object, "SpinVideo", Anchors.Left, new Vector2(44f, 8f), new Vector2(112f, 112f), UiArtNames.IconVideo, blocks: false);
        var spinRect = spin.Object.Require<UiRect>();
        spinRect.ClipsChildren = true;
        popup.m_spinButton = spin;

        // The light runs from just off the button's left edge to past its right edge, cut to the button.
        var track = UiKit.Node(spin.Object, "LightTrack", Anchors.Left, Vector2.Zero, Vector2.Zero);
        track.RaycastTarget = false;
        var light = UiKit.Picture(track.Object, "BtnFlashlight", Anchors.Centre, new Vector2(-40f, 0f), new Vector2(64f, 190f), UiArtNames.RouletteFlashlight, UiColor.WithAlpha(Palette.White, 0.85f), blocks: false);
        var lightRect = light.Object.Require<UiRect>();
        lightRect.Pivot = Anchors.Centre;
        popup.m_btnFlashlight = lightRect;

        labels.Object.AddComponent(new RouletteSpinLabel { spinButton = spin.Object, freeSpinLabel = free.Object, videoLabel = video.Object, videoIcon = icon.Object });
    }
}
