using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>What the rolling ball meets: pins (a push and an impact sound), the pit and the star targets.</summary>
public sealed partial class BowlingBall : ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>Below this height (in a gutter) pin contacts are silent.</summary>
    public const float SilentBelowY = 0.4f;

    public const string PitTag = "BallFall";

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag != RandomPin.PinTag || collision.Other.GetComponent<RandomPin>() is not { HasHit: false } pin)
        {
            return;
        }

        CollisionNum++;
        pin.GetHit();
        if (Object.Position.Y < SilentBelowY)
        {
            return;
        }

        // The crash grows with the pins the ball has touched; each sound plays once a roll.
        var sound = CollisionNum switch
        {
            1 => "CollisionSingle",
            2 => "CollisionPart",
            4 => "Collision",
            _ => null,
        };
        if (sound != null)
        {
            Sounds?.Play(sound);
        }
    }

    public void OnTriggerEnter(TriggerContact other)
    {
        if (other.Tag == PitTag)
        {
            Sounds?.Play("BallFall");
        }

        if (other.Tag == BonusTrigger.StarTag && Game is { } game)
        {
            var key = StarCounterKey(game) + game.InningNum;
            Settings.SetInt(key, Settings.GetInt(key, 0) + 1);
        }
    }

    /// <summary>The stored star counter of the side that is rolling.</summary>
    public static string StarCounterKey(GameManager game)
        => !game.IsBattle ? "InningHasStar" : game.IsMyTurn ? "MyInningHasStar" : "YourInningHasStar";
}
