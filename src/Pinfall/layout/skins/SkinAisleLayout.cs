using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The skin aisle at the lane: a glass rail on the right edge, between the roll's stage box and the
/// aiming arrows, holding five ball snapshots that march down towards the ball (slot 0, the next
/// skin, at the bottom by the "NEXT" label). The rail glows cyan on the player's side and magenta on
/// the opponent's. Builds what <see cref="SkinAisle"/> runs.
/// </summary>
internal static class SkinAisleLayout
{
    public const int SlotCount = 5;
    private const float Slot = 92f;
    private const float Pitch = 100f;
    private const float RailWidth = 128f;
    private const float Padding = 14f;
    private const float LabelHeight = 50f;
    private const float Margin = 22f;

    // The label sits above the aiming arrows; five snapshots reach just under the stage box.
    private const float RailBottom = 740f;

    public static SkinAisle Build(SceneObject canvas)
    {
        var root = UiKit.Node(canvas, "SkinAisle", Anchors.BottomRight, new Vector2(-Margin, RailBottom), new Vector2(RailWidth, LabelHeight + (SlotCount * Pitch) + (2 * Padding)));
        var aisle = root.Object.AddComponent<SkinAisle>();
        // The rail is decoration over the lane: presses between the snapshots reach the ball.
        var rail = UiKit.Image(UiKit.Node(root.Object, "AisleRail", Anchors.Bottom, new Vector2(0f, LabelHeight), new Vector2(RailWidth, Pitch + (2 * Padding))), UiArtNames.AisleRail, blocks: false);
        var label = UiKit.Text(root.Object, "AisleNextTxt", Anchors.Bottom, Vector2.Zero, new Vector2(RailWidth + 40f, LabelHeight), "", TextSizes.Small, Palette.Cyan)
            .Outlined(Palette.CaptionOutline, 3f);
        LanguageText.On(label, "NEXT", "つぎ");
        root.Object.AddComponent(new AisleRailLook { rail = rail, label = label, aisle = aisle });

        aisle.SkinSnapshotImgArr = new UiImage[SlotCount];
        aisle.SkinSnapshotSkinIdxArr = new int[SlotCount];
        aisle.SkinSnapshotAnimArr = new Animator?[SlotCount];
        for (var s = 0; s < SlotCount; s++)
        {
            var y = LabelHeight + Padding + (s * Pitch) + (Pitch / 2f);
            var rect = UiKit.Node(root.Object, "Snapshot" + s, Anchors.Bottom, new Vector2(0f, y), new Vector2(Slot, Slot), pivot: Anchors.Centre);
            var image = UiKit.Image(rect, null, blocks: true);
            image.PreserveAspect = true;
            var index = s;
            rect.Object.AddComponent<UiButton>().OnClick += () => aisle.ClickSnapShot(index);
            var animator = rect.Object.AddComponent<Animator>();
            // Each snapshot slides down one place, as the ball it showed rolls on; the newcomer drops in at the top.
            animator.AddState(SkinAisle.MoveState, SlideFrom(rect, y + Pitch, y, 0f));
            animator.AddState(SkinAisle.ShowState, SlideFrom(rect, y + (Pitch * 0.6f), y, 0.12f)
                .Scale(new Vector3(0.2f), Vector3.One, 0.32f, Ease.OutBack, at: 0.12f)
                .Scale(new Vector3(0.2f), new Vector3(0.2f), 0.12f));
            aisle.SkinSnapshotImgArr[s] = image;
            aisle.SkinSnapshotSkinIdxArr[s] = -1;
            aisle.SkinSnapshotAnimArr[s] = animator;
            rect.Object.SetActive(false);
        }

        var side = root.Object.AddComponent<Animator>();
        side.AddState(SkinAisle.SwitchState, new AnimationClip()
            .Fade(RailWidth + Margin + 40f, 0f, 0.45f, x => root.AnchoredPosition = new Vector2(-Margin + x, RailBottom), Ease.OutBack));
        aisle.mAnimator = side;
        root.Object.SetActive(false);
        return aisle;
    }

    private static AnimationClip SlideFrom(UiRect rect, float fromY, float toY, float delay)
    {
        var clip = new AnimationClip();
        if (delay > 0f)
        {
            clip.Fade(fromY, fromY, delay, y => rect.AnchoredPosition = new Vector2(0f, y));
        }

        return clip.Fade(fromY, toY, 0.3f, y => rect.AnchoredPosition = new Vector2(0f, y), Ease.OutCubic, at: delay);
    }

    /// <summary>
    /// The rail holds just the snapshots shown, and its colour says whose skins they are: cyan for the
    /// player's, magenta for the opponent's.
    /// </summary>
    private sealed class AisleRailLook : Component
    {
        public UiImage? rail;
        public UiText? label;
        public SkinAisle? aisle;
        private bool? shownForMe;
        private int shownSlots = -1;

        protected internal override void Update()
        {
            if (aisle == null)
            {
                return;
            }

            var slots = 0;
            foreach (var skin in aisle.SkinSnapshotSkinIdxArr)
            {
                slots += skin >= 0 ? 1 : 0;
            }

            if (slots != shownSlots && rail != null)
            {
                shownSlots = slots;
                var rect = rail.Object.Require<UiRect>();
                rect.SetSize(new Vector2(rect.Size.X, (Math.Max(1, slots) * Pitch) + (2 * Padding)));
            }

            if (shownForMe != aisle.IsForMe)
            {
                shownForMe = aisle.IsForMe;
                rail?.Tint = aisle.IsForMe ? Palette.White : Palette.MagentaGlass;
                label?.Color = Palette.Side(aisle.IsForMe);
            }
        }
    }
}
