using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>
/// The pin rack: ten pins, their home spots, which of them still stand, how they are put in place
/// for a roll and released at the shot, and the test that counts a pin as knocked down.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Where the ten pins stand, by pin number: a four-row triangle centred on x = -0.341.</summary>
    public static readonly Vector3[] PinHomePositions =
    [
        new(-0.341f, 0f, -39.8064f),
        new(0.459f, 0f, -40.9376f),
        new(-1.141f, 0f, -40.9376f),
        new(1.259f, 0f, -42f),
        new(-0.341f, 0f, -42f),
        new(-1.941f, 0f, -42f),
        new(2.059f, 0f, -43.2f),
        new(0.459f, 0f, -43.2f),
        new(-1.141f, 0f, -43.2f),
        new(-2.741f, 0f, -43.2f),
    ];

    /// <summary>A pin knocked down in the first roll spends the second one here, below and behind the deck.</summary>
    public static readonly Vector3 PinParkingOffset = new(0f, -8f, -20f);

    /// <summary>The ten pins, in the order of <see cref="PinHomePositions"/> (scene values).</summary>
    public RandomPin[] PinArr = new RandomPin[10];

    /// <summary>Home positions, rebuilt when a match starts and never changed afterwards.</summary>
    public Vector3[] PinPosArr = (Vector3[])PinHomePositions.Clone();

    /// <summary>True while the pin stands; the first roll's check clears the pins it knocked down.</summary>
    public bool[] PinStand = [true, true, true, true, true, true, true, true, true, true];

    /// <summary>Puts the rack in place for a roll: standing pins at home, the others parked, all held.</summary>
    public void SetPins()
    {
        for (var i = 0; i < PinArr.Length; i++)
        {
            var pin = PinArr[i];
            pin.Init();
            pin.Rb.IsKinematic = true;
            pin.Object.Rotation = Quaternion.Identity;
            pin.Object.Position = PinStand[i] ? PinPosArr[i] : PinPosArr[i] + PinParkingOffset;
        }
    }

    /// <summary>Hands every pin to the simulation at the shot; parked pins stay below the deck.</summary>
    public void SetPinsKinematic()
    {
        Log.Info("SetPinsKinematic");
        foreach (var pin in PinArr)
        {
            pin.Rb.IsKinematic = false;
        }
    }

    /// <summary>Whether a tilt angle in degrees counts as fallen: beyond 30° either way of upright.</summary>
    public static bool IsFall(float angle)
    {
        var v = MathF.Abs(angle);
        while (v > 200f)
        {
            v -= 360f;
        }

        return MathF.Abs(v) > 30f;
    }

    /// <summary>
    /// The knocked-down test for pin <paramref name="i"/>: off the deck, tipped about z, tipped about
    /// x, or pushed more than 0.3 from home, tested in that order. <paramref name="logLine"/> is the
    /// check's diagnostic line for a knocked-down pin (its height, or its z and x angles), else "".
    /// </summary>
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
