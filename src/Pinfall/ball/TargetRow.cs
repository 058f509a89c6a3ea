using System.Numerics;

namespace Pinfall.Ball;

/// <summary>
/// The aim points a swipe is turned into: 95 points (x, 1, -30), x from -9.4 upward in steps of
/// 0.2, summed in 32-bit float so the last x is 9.39999. Index 0 is the right end on screen.
/// </summary>
public static class TargetRow
{
    public const float Z = -30f;

    public const float Y = 1f;

    public const float FirstX = -9.4f;

    public const float Step = 0.2f;

    /// <summary>Empties <paramref name="row"/> and fills it with the target points.</summary>
    public static void Fill(List<Vector3> row)
    {
        row.Clear();
        for (var x = FirstX; x <= -FirstX; x += Step)
        {
            row.Add(new Vector3(x, Y, Z));
        }
    }
}
