/*
 * Builds the slot machine cover and returns its SlotRewardCover, hidden. Build makes the veil,
 * card and stake, then BuildRing and BuildButtons fill in the rest of the card. All three store
 * the objects they make in the cover's fields, and the buttons call its click methods, so the
 * cover component must exist before either helper runs. Nothing here spins or pays out; this code
 * only sets the starting state, with the spin button active and the claim button and gem warning
 * hidden.
 */
using System.Globalization;
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The slot machine: the stake at the top, five slots in a ring (clockwise from the top, the ×10
/// slot last), a magenta picker behind the current slot, and the spin, claim and skip buttons.
/// </summary>
internal static class SlotMachineScreen
{
    private const float RingRadius = 270f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static SlotRewardCover Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var coverRect = kit.Fill("SlotRewardCover", canvas);
        kit.Veil(coverRect.Object);
        var card = kit.Node("SlotCard", coverRect.Object, Centre, Vector2.Zero, new Vector2(960f, 1500f));
        kit.Image(card, ScreenArt.PanelNavy);
        // The pop is on the card and not on the full-screen cover, so the veil behind it does not
        // scale.
        ScreenClips.PlayOnShow(card.Object, "CoverPop", ScreenClips.PopIn(0.4f));
        var cover = coverRect.Object.AddComponent<SlotRewardCover>();

        var stake = kit.Node("Stake", card.Object, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(700f, 160f));
        kit.Image(stake, ScreenArt.PanelInset, 0xFF2A2378);
        kit.Picture("StakeGem", stake.Object, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(130f, 130f), ScreenArt.IconGem);
        var entry = kit.Text("EntryNumTxt", stake.Object, Centre, new Vector2(70f, 0f), new Vector2(460f, 150f), "", ScreenStyle.Huge * 0.7f, ScreenStyle.Gold);
        entry.OutlineColor = 0xFF3A2A10;
        cover.EntryNumTxt = entry;
        var view = stake.Object.AddComponent<Animator>();
        // A clip of zero length that sets scale 1, which puts the stake back to normal size after
        // the move state has left it at 1.12.
        view.AddState("SlotRewardViewDefault", new AnimationClip().Scale(Vector3.One, Vector3.One, 0f));
        // The stake grows to 1.3 in 0.25 s, then settles at 1.12 by 0.55 s. The second step starts
        // at the time and scale where the first ends, so change them together or the stake will
        // jump.
        view.AddState("SlotRewardViewMove", new AnimationClip()
            .Scale(Vector3.One, new Vector3(1.3f), 0.25f, Ease.OutBack)
            .Scale(new Vector3(1.3f), new Vector3(1.12f), 0.3f, Ease.InOutSine, at: 0.25f));
        cover.SlotRewardView = view;

        // Fits between the stake, which ends 210 below the card's top, and the top slot, which
        // starts 315 below it; the warning takes 220 to 270.
        var warning = kit.Text("SlotGemReducedWarning", card.Object, new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(880f, 50f), "", ScreenStyle.Small, 0xFFFF8A9A, wrap: true);
        captions.Set(CaptionSlots.SlotGemReduced, warning);
        warning.Object.SetActive(false);
        cover.gemReducedWarning = warning.Object;

        BuildRing(kit, card.Object, cover);
        BuildButtons(kit, card.Object, cover, captions);
        coverRect.Object.SetActive(false);
        return cover;
    }

    /// <summary>
    /// Lays out the hub, the picker and the slots, and fills the cover's two slot arrays so that
    /// one index means the same slot in both and in ParaArr.
    /// </summary>
    private static void BuildRing(UiKit kit, SceneObject card, SlotRewardCover cover)
    {
        var ring = kit.Node("SlotRing", card, Centre, new Vector2(0f, 60f), new Vector2(2f * (RingRadius + 130f), 2f * (RingRadius + 130f)));
        var hub = kit.Picture("SlotHub", ring.Object, Centre, Vector2.Zero, new Vector2(200f, 200f), ScreenArt.IconGem);
        ScreenClips.PlayOnShow(hub.Object, "HubPulse", ScreenClips.Pulse(0.08f, 1.6f));

        // Drawn first, so it glows around the slot it sits behind.
        var picker = kit.Picture("Picker", ring.Object, Centre, Vector2.Zero, new Vector2(262f, 262f), ScreenArt.PanelWhite, ScreenStyle.Magenta);
        ScreenClips.PlayOnShow(picker.Object, "PickerPulse", ScreenClips.Pulse(0.05f, 0.6f));
        // The picker starts at the ring's centre and shares parent and anchor with the slots, so a
        // slot's position also places the picker behind it.
        cover.Picker = picker.Object;

        cover.SlotArr = new UiImage[SlotRewardCover.SlotCount];
        cover.SlotNumTxtArr = new UiText[SlotRewardCover.SlotCount];
        for (var i = 0; i < SlotRewardCover.SlotCount; i++)
        {
            // Slot 0 is at 90 degrees, the top, and each next one is 72 degrees further clockwise:
            // slot 1 at 18 degrees is near (257, 83). The step is 360 / 5, so it must change if
            // SlotCount does.
            var angle = (90f - (i * 72f)) * MathF.PI / 180f;
            var position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RingRadius;
            var slot = kit.Picture("Slot" + i, ring.Object, Centre, position, new Vector2(210f, 210f), ScreenArt.PanelWhite);
            slot.PreserveAspect = false;
            cover.SlotArr[i] = slot;
            // Shows at most one decimal and drops a zero one, so 1.5 gives "x1.5" and 10 gives
            // "x10"; the invariant culture keeps the point whatever the device's language.
            var label = "x" + cover.ParaArr[i].ToString("0.#", CultureInfo.InvariantCulture);
            cover.SlotNumTxtArr[i] = kit.Text("SlotNum" + i, slot.Object, Centre, Vector2.Zero, new Vector2(190f, 150f), label, ScreenStyle.Title, SlotRewardCover.LabelColor);
        }
    }

    private static void BuildButtons(UiKit kit, SceneObject card, SlotRewardCover cover, CaptionSlots captions)
    {
        var spinView = kit.Node("SpinView", card, Bottom, new Vector2(0f, 200f), new Vector2(700f, 190f));
        var spin = kit.Button("SpinBtn", spinView.Object, Centre, Vector2.Zero, new Vector2(640f, 180f), ScreenArt.ButtonPink, cover.ClickSpinBtn, out var spinCaption, ScreenStyle.Large);
        // Starts at -170 from the button's centre, exactly where the 110-wide video icon ends.
        spinCaption.Object.Require<UiRect>().Place(Centre, new Vector2(50f, 6f), new Vector2(440f, 140f));
        kit.Picture("SpinVideo", spin.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(110f, 110f), ScreenArt.IconVideo);
        captions.Set(CaptionSlots.SlotSpin, spinCaption);
        ScreenClips.PlayOnShow(spin.Object, "SpinPulse", ScreenClips.Pulse());
        cover.SpinView = spinView.Object;
        cover.SpinBtn = spin.Object;

        // Covers the same area as the spin button, from 205 to 385 above the card's bottom, so
        // only one of them should be visible at a time. It is a child of the card and not of
        // SpinView, so it can show while SpinView is hidden.
        var claim = kit.Button("ClaimBtn", card, Bottom, new Vector2(0f, 205f), new Vector2(640f, 180f), ScreenArt.ButtonGold, cover.ClickClaimReward, out var claimCaption, ScreenStyle.Large);
        captions.Set(CaptionSlots.SlotClaim, claimCaption);
        ScreenClips.PlayOnShow(claim.Object, "ClaimPop", ScreenClips.PopIn(0.35f));
        claim.Object.SetActive(false);
        cover.ClaimBtn = claim.Object;

        var close = kit.Button("SlotCloseBtn", card, Bottom, new Vector2(0f, 50f), new Vector2(380f, 116f), ScreenArt.ButtonGrey, cover.ClickCloseBtn, out var closeCaption, ScreenStyle.Body);
        captions.Set(CaptionSlots.SlotSkip, closeCaption);
        cover.CloseBtn = close.Object;
    }
}
