namespace Pinfall.Layout.Host;

/// <summary>
/// The host screens' own wording, in English and Japanese: the lines of the out-of-HP dialogs that
/// the game's string tables have no entry for. Chosen by the language the host set.
/// </summary>
internal static class HostCaptions
{
    public static readonly (string English, string Japanese) NextHpIn =
        ("Your next HP arrives in", "次のHPが回復するまで");

    public static readonly (string English, string Japanese) RefillWithVideo =
        ("Watch a short video and your HP will be refilled right away!", "短い動画を見ると、\nHPがすぐに満タンになります！");

    public static readonly (string English, string Japanese) Ok = ("OK", "OK");
}
