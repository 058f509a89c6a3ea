using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>The slot machine; here only the spin that a watched "Slot" video starts.</summary>
public sealed class SlotRewardCover : Component
{
    /// <summary>The slot the picker is on, 0 to 4; slot 4 is the ×10 slot.</summary>
    public int PickerPos;

    /// <summary>Picker steps still to go.</summary>
    public int MoveTimes { get; private set; }

    /// <summary>Starts the picker: 22 to 26 steps, one fewer half of the times it would stop on ×10.</summary>
    public void StartSpin()
    {
        MoveTimes = 22 + Random.Range(0, 4);
        if ((PickerPos + MoveTimes) % 5 == 4)
        {
            MoveTimes -= Random.Range(0, 1);
        }

        Log.Info(MoveTimes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MovePicker();
    }

    /// <summary>One step of the picker, each a little slower than the last.</summary>
    public void MovePicker()
    {
        PickerPos = (PickerPos + 1) % 5;
        MoveTimes--;
        if (MoveTimes > 0)
        {
            Invoke(nameof(MovePicker), 0.3f - (0.01f * MoveTimes));
        }
    }
}
