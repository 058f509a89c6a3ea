using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Pinfall.Platform;

/// <summary>
/// Jitter walks every slot of its potential-pair set in each step, and the set never has fewer
/// than 16384 slots (128 KB) although a lane holds a few dozen pairs at most: that walk was the
/// largest single cost of a step. Whenever the set is empty this gives it a small slot array
/// again; the set grows from there by itself when a rack scatters. The set is Jitter's own, so
/// it is reached by name; if a Jitter release renames it, this does nothing.
/// </summary>
internal sealed class PairSlots
{
    /// <summary>Slots of the small array: room for 256 pairs before the set grows.</summary>
    public const int Small = 512;

    private static readonly FieldInfo? SetField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? SlotsField = SetField?.FieldType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);

    private readonly object? set;
    private readonly Array? small;

    public PairSlots(World world)
    {
        set = SetField?.GetValue(world.DynamicTree);
        small = set != null && SlotsField?.FieldType.GetElementType() is { } pair ? Array.CreateInstance(pair, Small) : null;
    }

    /// <summary>Before a step: an empty set that has grown large goes back to the small array.</summary>
    public void Shrink(World world)
    {
        var (slots, count) = world.DynamicTree.HashSetInfo;
        if (small == null || count != 0 || slots <= Small)
        {
            return;
        }

        // The set left this array when it grew; the pairs it held then are stale.
        Array.Clear(small);
        SlotsField!.SetValue(set, small);
    }
}
