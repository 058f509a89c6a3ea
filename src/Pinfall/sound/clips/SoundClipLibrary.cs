using Pinfall.Platform;

namespace Pinfall.Sound.Clips;

/// <summary>
/// Every sound of the game, synthesised in code on request: the nineteen effects by their names and
/// the roulette music. Rendering is deterministic, so a clip is the same on every run; call it once
/// at load time and keep the result.
/// </summary>
public static partial class SoundClipLibrary
{
    public const string RouletteMusic = "RouletteMusic";

    /// <summary>The effect names, in clip index order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "CrowdHappy", "Bowling", "BallFall", "CollisionSingle", "CollisionPart", "Collision", "HitStar",
        "AddRate", "LevelUp", "BallSwitch", "BowlingGood", "BattleWin", "AddStar", "ButtonClick",
        "RouletteEntranceClick", "RouletteButtonClick", "RouletteSpin", "RouletteSpinEnd", "RouletteRewardShow",
    ];

    /// <summary>Renders the named effect, or the music for <see cref="RouletteMusic"/>; names are exact, case included.</summary>
    /// <exception cref="ArgumentException">The name is not one of the game's sounds.</exception>
    public static AudioClipData Render(string name) => name switch
    {
        "CrowdHappy" => CrowdHappy(),
        "Bowling" => Bowling(),
        "BallFall" => BallFall(),
        "CollisionSingle" => CollisionSingle(),
        "CollisionPart" => CollisionPart(),
        "Collision" => Collision(),
        "HitStar" => HitStar(),
        "AddRate" => AddRate(),
        "LevelUp" => LevelUp(),
        "BallSwitch" => BallSwitch(),
        "BowlingGood" => BowlingGood(),
        "BattleWin" => BattleWin(),
        "AddStar" => AddStar(),
        "ButtonClick" => ButtonClick(),
        "RouletteEntranceClick" => RouletteEntranceClick(),
        "RouletteButtonClick" => RouletteButtonClick(),
        "RouletteSpin" => RouletteSpin(),
        "RouletteSpinEnd" => RouletteSpinEnd(),
        "RouletteRewardShow" => RouletteRewardShow(),
        RouletteMusic => RenderRouletteMusic(),
        _ => throw new ArgumentException($"No sound is called \"{name}\".", nameof(name)),
    };
}
