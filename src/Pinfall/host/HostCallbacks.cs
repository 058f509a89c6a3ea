namespace Pinfall.Host;

/// <summary>
/// The host's callbacks by wire name, each bound to the receiver's method of the same name. The
/// name is the whole address: a message whose name is not listed here reaches nothing. A plain
/// dictionary, never written after it is built (safe to read from any thread): a frozen one
/// took about 7 ms to build inside the first frame's first callback.
/// </summary>
public static class HostCallbacks
{
    private static readonly Dictionary<string, Action<TraloFunctionCaller, string>> Table =
        new Dictionary<string, Action<TraloFunctionCaller, string>>(StringComparer.Ordinal)
        {
            ["setGems"] = static (r, a) => r.setGems(a),
            ["updateGemUI"] = static (r, a) => r.updateGemUI(a),
            ["gemEnter"] = static (r, a) => r.gemEnter(a),
            ["onConsumeResultReceived"] = static (r, a) => r.onConsumeResultReceived(a),
            ["hpNumSync"] = static (r, a) => r.hpNumSync(a),
            ["hpTimeSync"] = static (r, a) => r.hpTimeSync(a),
            ["setRefillPeriod"] = static (r, a) => r.setRefillPeriod(a),
            ["setMaxHp"] = static (r, a) => r.setMaxHp(a),
            ["lifeRecover"] = static (r, a) => r.lifeRecover(a),
            ["setRewardedVideo"] = static (r, a) => r.setRewardedVideo(a),
            ["clearRewardedVideo"] = static (r, a) => r.clearRewardedVideo(a),
            ["onRewardedVideoCompleted"] = static (r, a) => r.onRewardedVideoCompleted(a),
            ["setDoubleReward"] = static (r, a) => r.setDoubleReward(a),
            ["clearDoubleReward"] = static (r, a) => r.clearDoubleReward(a),
            ["gamePause"] = static (r, a) => r.gamePause(a),
            ["gameResume"] = static (r, a) => r.gameResume(a),
            ["setActionPointMode"] = static (r, a) => r.setActionPointMode(a),
            ["shouldShowHpInGame"] = static (r, a) => r.shouldShowHpInGame(a),
            ["transferNeededUser"] = static (r, a) => r.transferNeededUser(a),
            ["updateGameSave"] = static (r, a) => r.updateGameSave(a),
            ["gemsMultiplier"] = static (r, a) => r.gemsMultiplier(a),
            ["setGcPromoteButton"] = static (r, a) => r.setGcPromoteButton(a),
            ["wheelLeft"] = static (r, a) => r.wheelLeft(a),
            ["setCountry"] = static (r, a) => r.setCountry(a),
            ["setPlayerId"] = static (r, a) => r.setPlayerId(a),
        };

    /// <summary>Every callback name, case-sensitive.</summary>
    public static IEnumerable<string> Names => Table.Keys;

    public static bool IsKnown(string name) => Table.ContainsKey(name);

    /// <summary>Runs the named callback on the receiver; false when the name is not a callback.</summary>
    public static bool Invoke(TraloFunctionCaller receiver, string name, string arg)
    {
        if (!Table.TryGetValue(name, out var callback))
        {
            return false;
        }

        callback(receiver, arg);
        return true;
    }
}
