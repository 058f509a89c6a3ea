using System.Globalization;
using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout.Results;

/// <summary>
/// The slot machine: a ring of lights holding five slots (clockwise from the top, the gold ×10 slot
/// last) with the stake in the middle, a gold picker over the current slot, and the spin, claim and
/// skip buttons below.
/// </summary>
internal static class SlotRewardCoverLayout
{
    private const float RingRadius = 300f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static SlotRewardCover Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var coverRect = kit.Fill("SlotRewardCover", canvas);
        kit.Veil(coverRect.Object);
        var card = kit.Node("SlotCard", coverRect.Object, Centre, new Vector2(0f, 20f), new Vector2(980f, 1360f));
        kit.Image(card, UiArtNames.PanelNavy);
        ScreenClips.PlayOnShow(card.Object, "CoverOpen", ScreenClips.Open());
        var cover = coverRect.Object.AddComponent<SlotRewardCover>();

        var warning = kit.Text("SlotGemReducedWarning", card.Object, Top, new Vector2(0f, -40f), new Vector2(880f, 56f), "", ScreenStyle.Small, 0xFFFF8A9A, wrap: true);
        captions.Set(CaptionSlots.SlotGemReduced, warning);
        warning.Object.SetActive(false);
        cover.gemReducedWarning = warning.Object;

        BuildRing(kit, card.Object, cover);
        BuildButtons(kit, card.Object, cover, captions);
        coverRect.Object.SetActive(false);
        return cover;
    }

    private static void BuildRing(UiKit kit, SceneObject card, SlotRewardCover cover)
    {
        var ring = kit.Node("SlotRing", card, Centre, new Vector2(0f, 90f), new Vector2(840f, 840f));
        kit.Image(ring, UiArtNames.SlotPlate);

        // The stake sits in the middle of the ring and swells when the prize replaces it.
        var stake = kit.Node("Stake", ring.Object, Centre, Vector2.Zero, new Vector2(330f, 230f));
        kit.Picture("StakeGem", stake.Object, Top, Vector2.Zero, new Vector2(110f, 110f), UiArtNames.IconGem);
        var entry = kit.Text("EntryNumTxt", stake.Object, Bottom, new Vector2(0f, 6f), new Vector2(330f, 110f), "", ScreenStyle.Huge * 0.6f, ScreenStyle.Gold);
        entry.OutlineColor = 0xFF7A3A06;
        entry.OutlineWidth = 5f;
        cover.EntryNumTxt = entry;
        var view = stake.Object.AddComponent<Animator>();
        view.AddState("SlotRewardViewDefault", new AnimationClip().Scale(Vector3.One, Vector3.One, 0f));
        view.AddState("SlotRewardViewMove", new AnimationClip()
            .Scale(Vector3.One, new Vector3(1.35f), 0.25f, Ease.OutBack)
            .Scale(new Vector3(1.35f), new Vector3(1.15f), 0.3f, Ease.InOutSine, at: 0.25f));
        cover.SlotRewardView = view;

        cover.SlotArr = new UiImage[SlotRewardCover.SlotCount];
        cover.SlotNumTxtArr = new UiText[SlotRewardCover.SlotCount];
        for (var i = 0; i < SlotRewardCover.SlotCount; i++)
        {
            var angle = (90f - (i * 72f)) * MathF.PI / 180f;
            var position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RingRadius;
            var jackpot = i == SlotRewardCover.SlotCount - 1;
            var slot = kit.Picture("Slot" + i, ring.Object, Centre, position, new Vector2(200f, 200f), jackpot ? UiArtNames.SlotTileJackpot : UiArtNames.SlotTile);
            cover.SlotArr[i] = slot;
            var label = "x" + cover.ParaArr[i].ToString("0.#", CultureInfo.InvariantCulture);
            var text = kit.Text("SlotNum" + i, slot.Object, Bottom, new Vector2(0f, 14f), new Vector2(170f, 64f), label, ScreenStyle.Large, SlotRewardCover.LabelColor);
            text.OutlineColor = 0xE0FFFFFF;
            text.OutlineWidth = 5f;
            cover.SlotNumTxtArr[i] = text;
        }

        // Drawn over the slots: a frame with an arrow, moved onto the current slot.
        var picker = kit.Picture("Picker", ring.Object, Centre, Vector2.Zero, new Vector2(236f, 254f), UiArtNames.SlotPicker);
        picker.Object.Require<UiRect>().Pivot = new Vector2(0.5f, 0.46f);
        picker.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(picker.Object, "PickerPulse", ScreenClips.Pulse(0.05f, 0.6f));
        cover.Picker = picker.Object;
    }

    private static void BuildButtons(UiKit kit, SceneObject card, SlotRewardCover cover, CaptionSlots captions)
    {
        var spinView = kit.Node("SpinView", card, Bottom, new Vector2(0f, 150f), new Vector2(700f, 190f));
        var spin = kit.Button("SpinBtn", spinView.Object, Centre, Vector2.Zero, new Vector2(640f, 180f), UiArtNames.ButtonPink, cover.ClickSpinBtn, out var spinCaption, ScreenStyle.Title);
        spinCaption.Object.Require<UiRect>().Place(Centre, new Vector2(50f, 6f), new Vector2(420f, 130f));
        kit.Picture("SpinVideo", spin.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        captions.Set(CaptionSlots.SlotSpin, spinCaption);
        ScreenClips.PlayOnShow(spin.Object, "SpinPulse", ScreenClips.Pulse());
        cover.SpinView = spinView.Object;
        cover.SpinBtn = spin.Object;

        var claim = UiKit.Centred(kit.Button("ClaimBtn", card, Bottom, new Vector2(0f, 155f), new Vector2(640f, 180f), UiArtNames.ButtonGold, cover.ClickClaimReward, out var claimCaption, ScreenStyle.Title));
        captions.Set(CaptionSlots.SlotClaim, claimCaption);
        ScreenClips.PlayOnShow(claim.Object, "ClaimPop", ScreenClips.Burst());
        claim.Object.SetActive(false);
        cover.ClaimBtn = claim.Object;

        var close = kit.Button("SlotCloseBtn", card, Bottom, new Vector2(0f, 30f), new Vector2(380f, 112f), UiArtNames.ButtonGrey, cover.ClickCloseBtn, out var closeCaption, ScreenStyle.Body);
        captions.Set(CaptionSlots.SlotSkip, closeCaption);
        cover.CloseBtn = close.Object;
    }
}
