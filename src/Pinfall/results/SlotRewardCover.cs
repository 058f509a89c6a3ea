using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>
/// The slot machine offered between innings: the gems at stake and a ring of five slots with
/// multipliers. Spin (after a video when one is available) runs a picker round the ring that slows
/// down and stops; Claim pays the stake times the slot's factor; Close, until the picker stops, pays
/// the stake as it is. The spin is in SlotRewardCover.Spin.cs, the buttons in SlotRewardCover.Buttons.cs.
/// Built by <c>layout/results/SlotRewardCoverLayout.cs</c>.
/// </summary>
public sealed partial class SlotRewardCover : Component
{
    public const int SlotCount = 5;

    // Slot tints: the one under the picker is cream with a black label, the others white with grey labels.
    public const uint PickedSlotTint = 0xFFF8F4C1;
    public const uint PickedLabelColor = 0xFF000000;
    public const uint SlotTint = 0xFFFFFFFF;
    public const uint LabelColor = 0xFF606060;

    /// <summary>The slots, in ring order.</summary>
    public UiImage[] SlotArr = [];

    /// <summary>Each slot's multiplier label.</summary>
    public UiText[] SlotNumTxtArr = [];

    /// <summary>The marker placed on the current slot.</summary>
    public SceneObject? Picker;

    /// <summary>The stake, and after the spin the prize.</summary>
    public UiText? EntryNumTxt;
    public SceneObject? gemReducedWarning;

    /// <summary>The stake, replaced by the prize when the spin ends.</summary>
    public int EntryNum;

    /// <summary>The slot the picker is on; kept between offers, so a spin starts where the last stopped.</summary>
    public int PickerPos = 2;
    public SceneObject? ClaimBtn;
    public SceneObject? SpinBtn;
    public SceneObject? CloseBtn;

    /// <summary>The part of the screen shown while spinning.</summary>
    public SceneObject? SpinView;

    /// <summary>States "SlotRewardViewDefault" and "SlotRewardViewMove".</summary>
    public Animator? SlotRewardView;

    /// <summary>The slot multipliers, slot 4 being the rare ×10.</summary>
    public float[] ParaArr = [3.0f, 1.5f, 2.0f, 1.5f, 10.0f];

    private static bool PlayWithGem => HelperManager.Instance?.PlayWithGem == true;

    /// <summary>Opens the machine with a stake of <paramref name="n"/> gems (already scaled by the host multiplier).</summary>
    public void InitAndShow(int n)
    {
        SpinBtn?.SetActive(true);
        CloseBtn?.SetActive(true);
        SpinView?.SetActive(true);
        ClaimBtn?.SetActive(false);
        SlotRewardView?.Play("SlotRewardViewDefault");

        EntryNum = n;
        if (Signals.Instance?.isDoubleRewardPeroid == true)
        {
            EntryNum *= 2;
        }

        if (!PlayWithGem)
        {
            EntryNum = 0;
        }

        gemReducedWarning?.SetActive(Signals.Instance?.IsGemReducedVersion == true);
        ShowEntry();
        Object.SetActive(true);
        SetPicker();
    }

    /// <summary>Puts the picker on the current slot and colours the ring around it.</summary>
    public void SetPicker()
    {
        if (Picker != null && PickerPos < SlotArr.Length)
        {
            Picker.Position = SlotArr[PickerPos].Object.Position;
        }

        for (var i = 0; i < SlotArr.Length; i++)
        {
            var picked = i == PickerPos;
            SlotArr[i].Tint = picked ? PickedSlotTint : SlotTint;
            if (i < SlotNumTxtArr.Length)
            {
                SlotNumTxtArr[i].Color = picked ? PickedLabelColor : LabelColor;
            }
        }
    }

    private void ShowEntry()
    {
        if (EntryNumTxt != null)
        {
            EntryNumTxt.Text = "x " + EntryNum.ToString(CultureInfo.InvariantCulture);
        }
    }
}
