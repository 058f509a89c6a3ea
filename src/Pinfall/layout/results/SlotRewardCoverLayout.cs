using System.Globalization;
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout.Results;

/// <summary>
/// The slot machine: its name and what it does at the top, a ring of lights holding five slots
/// (clockwise from the top, the gold ×10 slot last) with the gems at stake in the middle (a gem
/// before the count, so "x 80" reads as eighty gems, not as a factor), a gold picker over the
/// current slot, and the spin, claim and skip buttons below. The card reaches down over the start
/// view's button, which waits underneath for the machine to close, and up over the board.
/// </summary>
internal static class SlotRewardCoverLayout
{
    private const float RingRadius = 300f;

    /// <summary>The card's bottom edge over the window's bottom, below the start button's pulse.</summary>
    private const float CardBottom = 80f;

    /// <summary>Its top edge under the window's top: the board's (and a little wider than it), so the board is hidden whole.</summary>
    private const float CardTop = 150f;

    public static SlotRewardCover Build(SceneObject canvas, CaptionSlots captions)
    {
        var coverRect = UiKit.Fill(canvas, "SlotRewardCover");
        UiKit.Veil(coverRect.Object);
        var card = UiKit.Fill(coverRect.Object, "SlotCard", new Vector2(36f, CardBottom), new Vector2(36f, CardTop));
        UiKit.Image(card, UiArtNames.PanelNavy, keepAspect: false);
        ScreenClips.PlayOnShow(card.Object, "CoverOpen", ScreenClips.Open());
        var cover = coverRect.Object.AddComponent<SlotRewardCover>();

        var title = UiKit.Text(card.Object, "SlotTitle", Anchors.Top, new Vector2(0f, -40f), new Vector2(880f, 110f), "", TextSizes.Title, Palette.GoldPale);
        title.OutlineColor = Palette.GoldBrown;
        title.OutlineWidth = 4f;
        LanguageText.On(title, "Bonus Slot", "ボーナススロット");
        var hint = UiKit.Text(card.Object, "SlotHint", Anchors.Top, new Vector2(0f, -156f), new Vector2(880f, 56f), "", TextSizes.Body, Palette.Mist);
        LanguageText.On(hint, "Spin to multiply your gems!", "回してジェムを増やそう！");
        var warning = UiKit.Text(card.Object, "SlotGemReducedWarning", Anchors.Top, new Vector2(0f, -218f), new Vector2(880f, 56f), "", TextSizes.Small, Palette.Warning, wrap: true);
        captions.Set(CaptionSlots.SlotGemReduced, warning);
        warning.Object.SetActive(false);
        cover.gemReducedWarning = warning.Object;

        BuildRing(card.Object, cover);
        BuildButtons(card.Object, cover, captions);
        coverRect.Object.SetActive(false);
        return cover;
    }

    private static void BuildRing(SceneObject card, SlotRewardCover cover)
    {
        var ring = UiKit.Node(card, "SlotRing", Anchors.Centre, new Vector2(0f, 40f), new Vector2(840f, 840f));
        UiKit.Image(ring, UiArtNames.SlotPlate, keepAspect: false);

        // The stake sits in the middle of the ring and swells when the prize replaces it.
        var stake = UiKit.Node(ring.Object, "Stake", Anchors.Centre, Vector2.Zero, new Vector2(320f, 120f));
        UiKit.Picture(stake.Object, "StakeGem", Anchors.Left, Vector2.Zero, new Vector2(100f, 100f), UiArtNames.IconGem);
        var entry = UiKit.Text(stake.Object, "EntryNumTxt", Anchors.Right, Vector2.Zero, new Vector2(214f, 110f), "", TextSizes.Huge * 0.6f, Palette.Gold, TextAlignment.MiddleLeft);
        entry.OutlineColor = Palette.GoldBrown;
        entry.OutlineWidth = 5f;
        cover.EntryNumTxt = entry;
        var caption = UiKit.Text(ring.Object, "StakeCaption", Anchors.Centre, new Vector2(0f, 106f), new Vector2(300f, 56f), "", TextSizes.Small, Palette.Mist);
        LanguageText.On(caption, "Reward", "報酬");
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
            var slot = UiKit.Picture(ring.Object, "Slot" + i, Anchors.Centre, position, new Vector2(200f, 200f), jackpot ? UiArtNames.SlotTileJackpot : UiArtNames.SlotTile);
            cover.SlotArr[i] = slot;
            var label = "x" + cover.ParaArr[i].ToString("0.#", CultureInfo.InvariantCulture);
            var text = UiKit.Text(slot.Object, "SlotNum" + i, Anchors.Bottom, new Vector2(0f, 14f), new Vector2(170f, 64f), label, TextSizes.Large, SlotRewardCover.LabelColor);
            text.OutlineColor = Palette.WhiteHalo;
            text.OutlineWidth = 5f;
            cover.SlotNumTxtArr[i] = text;
        }

        // Drawn over the slots: a frame with an arrow, moved onto the current slot.
        var picker = UiKit.Picture(ring.Object, "Picker", Anchors.Centre, Vector2.Zero, new Vector2(236f, 254f), UiArtNames.SlotPicker);
        picker.Object.Require<UiRect>().Pivot = new Vector2(0.5f, 0.46f);
        picker.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(picker.Object, "PickerPulse", ScreenClips.Pulse(0.05f, 0.6f));
        cover.Picker = picker.Object;
    }

    private static void BuildButtons(SceneObject card, SlotRewardCover cover, CaptionSlots captions)
    {
        var spinView = UiKit.Node(card, "SpinView", Anchors.Bottom, new Vector2(0f, 150f), new Vector2(700f, 190f));
        var spin = UiKit.Button(spinView.Object, "SpinBtn", Anchors.Centre, Vector2.Zero, new Vector2(640f, 180f), UiArtNames.ButtonPink, cover.ClickSpinBtn, out var spinCaption, TextSizes.Title);
        spinCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(50f, 6f), new Vector2(420f, 130f));
        UiKit.Picture(spin.Object, "SpinVideo", Anchors.Left, new Vector2(40f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        captions.Set(CaptionSlots.SlotSpin, spinCaption);
        ScreenClips.PlayOnShow(spin.Object, "SpinPulse", ScreenClips.Pulse());
        cover.SpinView = spinView.Object;
        cover.SpinBtn = spin.Object;

        var claim = UiKit.Centred(UiKit.Button(card, "ClaimBtn", Anchors.Bottom, new Vector2(0f, 155f), new Vector2(640f, 180f), UiArtNames.ButtonGold, cover.ClickClaimReward, out var claimCaption, TextSizes.Title));
        captions.Set(CaptionSlots.SlotClaim, claimCaption);
        ScreenClips.PlayOnShow(claim.Object, "ClaimPop", ScreenClips.Burst());
        claim.Object.SetActive(false);
        cover.ClaimBtn = claim.Object;

        var close = UiKit.Button(card, "SlotCloseBtn", Anchors.Bottom, new Vector2(0f, 30f), new Vector2(380f, 112f), UiArtNames.ButtonGrey, cover.ClickCloseBtn, out var closeCaption, TextSizes.Body);
        captions.Set(CaptionSlots.SlotSkip, closeCaption);
        cover.CloseBtn = close.Object;
    }
}
