using Pinfall.Skins;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The whole game with the test playing the host (embedded, every call recorded), booted to the
/// menu with a gem balance, for driving the store as a player would: taps on the menu's buttons,
/// the cells and the views.
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    public StoreHarness(int gems = 0, params (string Key, object Value)[] stored)
    {
        M = new MatchHarness(stored: stored.ToDictionary(s => s.Key, s => s.Value), embedded: true);
        M.Boot();
        Host("setGems", gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
        M.H.Audio.Clear();
    }

    public MatchHarness M { get; }

    public GameHarness H => M.H;

    public StoreBg Store => M.Store;

    public StorePurchaseView Purchase => Store.mStorePurchaseView!;

    public StorageReplaceView Picker => Store.mStorageReplaceView!;

    public IEnumerable<string> Sounds => H.Audio.PlayedOnce;

    /// <summary>The analytics events sent so far, in order.</summary>
    public IEnumerable<string> Events => Calls("sendFirebaseLogEvent").Select(c => c[0]);

    public IEnumerable<IReadOnlyList<string>> Calls(string method) => M.Transport!.CallsTo(method).Select(c => c.Args);

    /// <summary>A callback the host sends; it arrives at the next frame, as a real one would.</summary>
    public void Host(string callback, string arg = "")
    {
        Assert.True(M.Transport!.Callback(callback, arg));
        H.Step();
    }

    public void Click(string name) => H.Click(name);

    public bool IsShown(string name) => H.IsShown(name);

    public int Stored(string key) => M.Settings.GetInt(key, -99);

    public string UsedSkinList => M.Settings.GetString("UsedSkinList", "(absent)");

    /// <summary>The skin indices of a tab's cells, in the order the grid shows them.</summary>
    public int[] Cells(bool store) => [.. (store ? Store.StoreContent! : Store.StorageContent!).Children.Select(c => c.Require<StoreItem>().SkinIndex)];

    public void OpenStore() => Click("MenuView/StoreBtn");

    public void OpenStorage() => Click("MenuView/StorageBtn");

    /// <summary>From the store tab: the cell, then buy; the host has the request.</summary>
    public void Buy(int skin)
    {
        Click("StoreItem" + skin);
        Click("StorePurchaseView/BuyBtn");
    }

    /// <summary>What the host answers to "consumeGems": the new balance, then the completion.</summary>
    public void HostTakesGems(int newBalance)
    {
        Host("setGems", newBalance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host("onConsumeResultReceived");
    }

    public void Dispose() => M.Dispose();
}
