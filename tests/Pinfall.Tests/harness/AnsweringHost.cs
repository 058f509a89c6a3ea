using System.Globalization;
using Pinfall.Host.Transport;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>
/// A host application for embedded runs in tests: it opens with the emulator's sequence and answers
/// the calls a match makes (HP spent, gems earned and spent, interstitials, videos) the way a host
/// would, one frame later, so whole games run against recorded host calls.
/// </summary>
internal sealed class AnsweringHost : Component
{
    private const int MaxHp = 10;
    private int answered;
    private bool opened;
    private int gems;
    private int hp = MaxHp;

    public required RecordingHostTransport Wire { get; init; }

    /// <summary>Adds a host to the scene that answers on <paramref name="wire"/>.</summary>
    public static AnsweringHost Attach(Scene scene, RecordingHostTransport wire)
        => scene.CreateObject("AnsweringHost").AddComponent(new AnsweringHost { Wire = wire });

    protected internal override void Update()
    {
        if (!opened)
        {
            opened = true;
            Open();
        }

        while (answered < Wire.Calls.Count)
        {
            Answer(Wire.Calls[answered++]);
        }
    }

    private void Open()
    {
        Send("setGems", gems);
        Wire.Callback("setCountry", "US");
        Send("setActionPointMode", 0);
        Send("shouldShowHpInGame", 1);
        Wire.Callback("gemsMultiplier", "1.0");
        Send("setMaxHp", MaxHp);
        Send("setRefillPeriod", 600);
        SyncHp();
        Send("wheelLeft", 0);
    }

    private void Answer(HostCall call)
    {
        switch (call.Method)
        {
            case "addGamePlayHP":
                hp = Math.Max(0, hp - 1);
                SyncHp();
                break;
            case "earnHP":
                hp = Math.Min(MaxHp, hp + Number(call));
                SyncHp();
                break;
            case "earnGemFromReward":
                gems += Number(call);
                Send("setGems", gems);
                break;
            case "consumeGems":
                gems = Math.Max(0, gems - Number(call));
                Send("setGems", gems);
                Wire.Callback("updateGemUI");
                Wire.Callback("onConsumeResultReceived");
                break;
            case "showInterstitialWithType" or "showInterstitialAd":
                Wire.Callback("gameResume");
                break;
            case "showRewardedVideo":
                hp = MaxHp;
                SyncHp();
                break;
            case "showRewardedVideoWithType":
                Wire.Callback("onRewardedVideoCompleted", "1");
                break;
        }
    }

    private void SyncHp()
    {
        Send("hpNumSync", hp);
        Send("hpTimeSync", hp < MaxHp ? 600 : -1);
    }

    private void Send(string callback, int value) => Wire.Callback(callback, value.ToString(CultureInfo.InvariantCulture));

    private static int Number(HostCall call) => int.Parse(call.Args[0], CultureInfo.InvariantCulture);
}
