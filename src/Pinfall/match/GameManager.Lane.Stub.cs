/*
 * Counts the knocked-down pins 2.25 seconds after being asked and only logs the total, while the
 * skin and finger-hint calls do nothing.
 */
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Match;

// Stand-ins for the match controller's members that the lane calls, until the match flow lands.
public sealed partial class GameManager
{
    public BowlingBall mBall = null!;

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    public void NextSkin()
    {
    }

    public void CheckPinsWithDelay() => Invoke(nameof(CheckPins), 2.25f);

    /// <summary>
    /// Neither PinStand nor any score changes here, so a repeated call counts the same fallen pins
    /// again.
    /// </summary>
    public void CheckPins()
    {
        var c = 0;
        for (var i = 0; i < PinArr.Length; i++)
        {
            // The distance test reads PinPosArr[i], so PinArr must not be longer than PinPosArr.
            if (IsPinKnockedDown(i, out var line))
            {
                Log.Info(line);
                c++;
            }
        }

        Log.Info("score " + c);
    }

    public void CancelInvokeShowFinger()
    {
    }
}
