using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>Stand-in for the lane's pin rack on the match controller.</summary>
public sealed partial class GameManager
{
    /// <summary>The pins' home positions, head pin first.</summary>
    public static readonly Vector3[] PinHomePositions =
    [
        new(-0.341f, 0f, -39.8064f), new(0.459f, 0f, -40.9376f), new(-1.141f, 0f, -40.9376f),
        new(1.259f, 0f, -42f), new(-0.341f, 0f, -42f), new(-1.941f, 0f, -42f),
        new(2.059f, 0f, -43.2f), new(0.459f, 0f, -43.2f), new(-1.141f, 0f, -43.2f), new(-2.741f, 0f, -43.2f),
    ];

    /// <summary>Where a pin knocked down by the first roll spends the second, from its home.</summary>
    public static readonly Vector3 PinParkingOffset = new(0f, -8f, -20f);

    public RandomPin[] PinArr = [];

    public Vector3[] PinPosArr = (Vector3[])PinHomePositions.Clone();

    public bool[] PinStand = [true, true, true, true, true, true, true, true, true, true];

    public void SetPins()
    {
        for (var i = 0; i < PinArr.Length; i++)
        {
            var pin = PinArr[i];
            pin.Init();
            if (pin.Rb != null)
            {
                pin.Rb.IsKinematic = true;
            }

            var home = PinPosArr[i];
            pin.Object.SetPositionAndRotation(PinStand[i] ? home : home + PinParkingOffset, Quaternion.Identity);
        }
    }

    public void SetPinsKinematic()
    {
        Log.Info("SetPinsKinematic");
        foreach (var pin in PinArr)
        {
            if (pin.Rb != null)
            {
                pin.Rb.IsKinematic = false;
            }
        }
    }

    public static bool IsFall(float angle)
    {
        var v = Math.Abs(angle);
        while (v > 200f)
        {
            v -= 360f;
        }

        return Math.Abs(v) > 30f;
    }

    /// <summary>The knocked-down test of pin <paramref name="i"/>, with the check's log line for a fallen pin.</summary>
    public bool IsPinKnockedDown(int i, out string logLine)
    {
        var pin = PinArr[i].Object;
        var position = pin.Position;
        if (position.Y < -0.5f)
        {
            logLine = "i " + i + " " + position.Y;
            return true;
        }

        var angles = EulerAngles.ToDegrees(pin.Rotation);
        if (IsFall(angles.Z) || IsFall(angles.X) || Vector3.Distance(position, PinPosArr[i]) > 0.3f)
        {
            logLine = "i " + i + " " + angles.Z + " : " + angles.X;
            return true;
        }

        logLine = "";
        return false;
    }
}
