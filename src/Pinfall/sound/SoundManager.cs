using Pinfall.Platform;

namespace Pinfall.Sound;

/// <summary>
/// Plays the game's sound effects by name. Four impact sounds play at most once per roll, and the
/// skin-switch sound at most once every half second, so a pile-up of contacts does not stack clips.
/// Built by <c>lane/LaneBuilder.cs</c>.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    /// <summary>Audio channel of the roulette music.</summary>
    public const string MusicChannel = "bgm";

    /// <summary>The nineteen sound names, by clip index.</summary>
    public static readonly string[] SoundNames =
    [
        "CrowdHappy", "Bowling", "BallFall", "CollisionSingle", "CollisionPart", "Collision", "HitStar",
        "AddRate", "LevelUp", "BallSwitch", "BowlingGood", "BattleWin", "AddStar", "ButtonClick",
        "RouletteEntranceClick", "RouletteButtonClick", "RouletteSpin", "RouletteSpinEnd", "RouletteRewardShow",
    ];

    /// <summary>The clip played for each sound name, by clip index (scene values).</summary>
    public string[] SoundArr = (string[])SoundNames.Clone();

    /// <summary>The roulette music clip (scene value).</summary>
    public string mBGMClip = "RouletteMusic";

    public float EffectsVolume = 1f;
    public float MusicVolume = 0.6f;

    public bool IsCollisionInCd;
    public bool IsCollisionPartInCd;
    public bool IsCollisionSingleInCd;
    public bool IsBallFallInCd;
    public bool IsBallSwitchInCd;

    protected override void Awake()
    {
        if (instance == null || instance.Object.IsDestroyed)
        {
            Log.Info("sound instance null");
        }
        else if (ReferenceEquals(instance, this))
        {
            Log.Info("sound instance have");
        }
        else
        {
            Log.Info("sound instance destroy");
        }

        SharedInstance.Claim(ref instance, this);
        ResetCd();
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    public void Play(string soundName)
    {
        var index = Array.IndexOf(SoundNames, soundName);
        if (index < 0)
        {
            return;
        }

        switch (soundName)
        {
            case "Collision" when !TakeCooldown(ref IsCollisionInCd):
            case "CollisionPart" when !TakeCooldown(ref IsCollisionPartInCd):
            case "CollisionSingle" when !TakeCooldown(ref IsCollisionSingleInCd):
            case "BallFall" when !TakeCooldown(ref IsBallFallInCd):
                return;
            case "BallSwitch":
                if (IsBallSwitchInCd)
                {
                    return;
                }

                IsBallSwitchInCd = true;
                Invoke(nameof(ResetBallSwitchCd), 0.5f);
                break;
        }

        Scene.Audio.PlayOnce(SoundArr[index], EffectsVolume);
    }

    /// <summary>Clears the once-per-roll cool-downs; the match calls it as it loads each roll.</summary>
    public void ResetCd()
    {
        IsCollisionInCd = false;
        IsCollisionPartInCd = false;
        IsCollisionSingleInCd = false;
        IsBallFallInCd = false;
    }

    public void ResetBallSwitchCd() => IsBallSwitchInCd = false;

    public void PlayRouletteBGM(bool play)
    {
        if (play)
        {
            Scene.Audio.PlayLoop(MusicChannel, mBGMClip, MusicVolume);
        }
        else
        {
            Scene.Audio.Stop(MusicChannel);
        }
    }

    public void StopAllSounds()
    {
        Scene.Audio.StopAll();
        Scene.Audio.Stop(MusicChannel);
    }

    /// <summary>True when the sound may play now, setting its flag so it will not again this roll.</summary>
    private static bool TakeCooldown(ref bool flag)
    {
        if (flag)
        {
            return false;
        }

        flag = true;
        return true;
    }
}
