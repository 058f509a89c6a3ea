using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>
/// The spin: 22 to 26 steps round the ring, one fewer half of the times it would stop on ×10, each
/// step a little slower than the one before (a delayed call by name), then the prize a second later.
/// The picker stops on slots 0, 1 and 2 with 1/5 each, on slot 3 with 3/10 and on slot 4 with 1/10.
/// </summary>
public sealed partial class SlotRewardCover
{
    /// <summary>Picker steps still to go.</summary>
    public int MoveTimes { get; private set; }

    /// <summary>
    /// The prize of a stake on a slot's multiplier: the product in floating point, truncated towards
    /// zero (25 on ×1.5 pays 37).
    /// </summary>
    public static int Prize(float multiplier, int stake) => (int)(multiplier * stake);

    public void StartSpin()
    {
        MoveTimes = 22 + Random.Range(0, 4);
        if ((PickerPos + MoveTimes) % SlotCount == 4)
        {
            MoveTimes -= Random.Range(0, 1);
        }

        Log.Info("MoveTimes " + MoveTimes);
        MovePicker();
    }

    public void MovePicker()
    {
        PickerPos = (PickerPos + 1) % SlotCount;
        SetPicker();
        MoveTimes--;
        var r = MoveTimes;
        if (r > 0)
        {
            Invoke(nameof(MovePicker), 0.3f - (0.01f * r));
            return;
        }

        CloseBtn?.SetActive(false);
        Invoke(nameof(EndSpin), 1f);
    }

    public void EndSpin()
    {
        Log.Info("EndSpin");
        SpinView?.SetActive(false);
        ClaimBtn?.SetActive(true);
        EntryNum = PlayWithGem ? Prize(ParaArr[PickerPos], EntryNum) : 0;
        ShowEntry();
        SlotRewardView?.Play("SlotRewardViewMove");
    }
}
