/*
 * Drives skin purchases through StoreHarness, with the test playing the host. A test sets the gem
 * balance and any stored settings, opens the store, taps a cell and the buy button, and then
 * decides when the host answers, if it does at all. The tap sends a consumeGems request and leaves
 * ownership alone; the answer is what writes the HaveSkin flag, the UsedSkinList string and the
 * StoreBallNum count. The checks therefore fall into two halves, before and after HostTakesGems,
 * and compare events, host calls, stored values, sounds and shown views.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>Buying a skin through the host: from the tap on a cell to the host's answer, and what goes wrong.</summary>
public sealed class PurchaseTests
{
    [Fact]
    public void A_balance_equal_to_the_price_buys_the_skin_into_the_locker_and_into_use()
    {
        // The balance is exactly the price, so a strict "more than" comparison in the purchase
        // check would fail here.
        using var f = new StoreHarness(gems: 1000);
        f.OpenStore();
        Assert.Equal(["ClickStoreBtn"], f.Events);

        f.Click("StoreItem3");
        Assert.True(f.IsShown("StorePurchaseView"));
        Assert.Equal("1000", f.Purchase.BallPriceTxt!.Text);
        Assert.Equal("Buy the Passion ball?\nIt will go straight to your locker.", f.Purchase.StorePurchaseTxt!.Text);
        Assert.Equal(f.Store.SpriteSkinCutArr[3], f.Purchase.BallImg!.Picture);
        Assert.False(f.IsShown("StorePurchaseView/GoStorageBtn") || f.IsShown("StorePurchaseView/LoadingIndicator"));

        f.Click("StorePurchaseView/BuyBtn");
        Assert.Equal(["ClickStoreBtn", "ClickSkin", "BuySkinSuccess"], f.Events);
        // One request has gone out, with the price as its single argument in text form.
        Assert.Equal([["1000"]], f.Calls("consumeGems"));
        Assert.False(f.H.Get("StorePurchaseView/BuyBtn").Require<Pinfall.Platform.UiButton>().Interactable);
        Assert.True(f.IsShown("StorePurchaseView/LoadingIndicator") && f.IsShown("StorePurchaseView/CancelBtn"));
        // Asking is not owning: until the host answers, the skin must stay unowned. The default of
        // 0 lets this pass whether the key is missing or holds 0.
        Assert.Equal(0, f.M.Settings.GetInt("HaveSkin3", 0));

        // Sounds so far are dropped, so the list checked below holds those caused by the answer.
        f.H.Audio.Clear();
        // The argument is the balance left after the purchase, not the amount taken: 1000 gems
        // less a price of 1000 leaves 0.
        f.HostTakesGems(0);
        Assert.Equal(1, f.Stored("HaveSkin3"));
        Assert.Equal("0-18-3", f.UsedSkinList);
        // StoreBallNum counts the skins still for sale, so it falls from 17 to 16.
        Assert.Equal(16, f.Stored("StoreBallNum"));
        Assert.Equal(["LevelUp", "BallSwitch"], f.Sounds);
        Assert.Equal("Purchase complete!\nThe Passion ball is in your locker.", f.Purchase.StorePurchaseTxt.Text);
        Assert.True(f.IsShown("StorePurchaseView/GoStorageBtn"));
        Assert.False(f.IsShown("StorePurchaseView/BuyBtn") || f.IsShown("StorePurchaseView/CancelBtn") || f.IsShown("StorePurchaseView/LoadingIndicator"));
        Assert.DoesNotContain(3, f.Cells(store: true));
        Assert.Equal([0, 18, 3], f.Cells(store: false));

        f.H.Audio.Clear();
        f.Click("StorePurchaseView/GoStorageBtn");
        Assert.False(f.IsShown("StorePurchaseView"));
        Assert.True(f.IsShown("StorageContent") && !f.IsShown("StoreContent"));
        // This one tap gives two click sounds, and the exact list fails if either goes missing.
        Assert.Equal(["ButtonClick", "ButtonClick"], f.Sounds);
        Assert.Equal("In Use", f.H.TextOf("StorageContent/StoreItem3/PriceTxt"));
    }

    [Fact]
    public void The_next_save_the_host_asks_for_carries_the_new_ownership()
    {
        using var f = new StoreHarness(gems: 5000);
        f.OpenStore();
        f.Buy(3);
        f.HostTakesGems(4000);

        f.Host("transferNeededUser", "0");
        // Single fails unless exactly one save was sent; index 0 then takes that call's first
        // argument.
        var save = Assert.Single(f.Calls("addGameSave"))[0];
        // The flags are indexed by skin number, so the ones stand at 0, 3 and 18. EndsWith also
        // fixes these two fields as the last of the save, in this order.
        Assert.EndsWith(",\"storeBallCount\":16,\"ownSkins\":[1,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1]}", save, StringComparison.Ordinal);
    }

    [Fact]
    public void Too_few_gems_sends_the_event_shows_the_refusal_and_changes_nothing()
    {
        // One gem short of the price, the other side of the boundary.
        using var f = new StoreHarness(gems: 999);
        f.OpenStore();
        f.Buy(3);

        Assert.Equal(["ClickStoreBtn", "ClickSkin", "BuySkinNotEnough"], f.Events);
        Assert.Empty(f.Calls("consumeGems"));
        Assert.Equal("Not enough gems!", f.Purchase.StorePurchaseTxt!.Text);
        // Unlike an accepted purchase, a refusal leaves the buy button usable and shows no loading
        // sign.
        Assert.True(f.H.Get("StorePurchaseView/BuyBtn").Require<Pinfall.Platform.UiButton>().Interactable);
        Assert.False(f.IsShown("StorePurchaseView/LoadingIndicator"));
        Assert.Equal(0, f.M.Settings.GetInt("HaveSkin3", 0));
        Assert.Equal(17, f.Stored("StoreBallNum"));
        // The list key is still unwritten, so a refusal does not even store the default list.
        Assert.Equal("(absent)", f.UsedSkinList);
    }

    [Fact]
    public void Without_an_answer_the_view_waits_cancel_closes_it_and_a_late_answer_still_grants()
    {
        using var f = new StoreHarness(gems: 3000);
        f.OpenStore();
        f.Buy(17);
        // Ten seconds of silence from the host neither time the purchase out nor free the buy
        // button.
        f.H.Advance(10);
        Assert.True(f.IsShown("StorePurchaseView/LoadingIndicator"));
        Assert.False(f.H.Get("StorePurchaseView/BuyBtn").Require<Pinfall.Platform.UiButton>().Interactable);

        // Cancel closes the view but does not withdraw the request, so the answer below still
        // grants skin 17 with the whole store closed. Dropping the pending skin on cancel would
        // cost the player gems for nothing.
        f.Click("StorePurchaseView/CancelBtn");
        Assert.False(f.IsShown("StorePurchaseView"));
        f.Click("StoreBg/BackBtn");
        Assert.False(f.IsShown("StoreBg"));

        f.HostTakesGems(1000);
        Assert.Equal(1, f.Stored("HaveSkin17"));
        Assert.Equal("0-18-17", f.UsedSkinList);
        Assert.Equal(16, f.Stored("StoreBallNum"));
        Assert.Equal("1000", f.H.TextOf("GemCount"));
    }

    /// <summary>
    /// With five in use the bought skin becomes the sixth and goes last; with six the list stays as
    /// it was. Both rows must end with the skin owned and in the locker, and without the replace
    /// picker opening.
    /// </summary>
    [Theory]
    [InlineData("0-18-3-4-5", "0-18-3-4-5-6")]
    [InlineData("0-18-3-4-5-10", "0-18-3-4-5-10")]
    public void A_purchase_joins_the_skins_in_use_only_while_fewer_than_six_are(string before, string after)
    {
        using var f = new StoreHarness(gems: 1000, ("UsedSkinList", before), ("HaveSkin3", 1), ("HaveSkin4", 1), ("HaveSkin5", 1), ("HaveSkin10", 1));
        f.OpenStore();
        f.Buy(6);
        f.HostTakesGems(0);
        Assert.Equal(after, f.UsedSkinList);
        Assert.Equal(1, f.Stored("HaveSkin6"));
        Assert.Contains(6, f.Cells(store: false));
        Assert.False(f.IsShown("StorageReplaceView"));
    }

    [Fact]
    public void A_skin_in_use_that_an_adopted_save_took_away_stays_on_the_ball_is_for_sale_and_is_not_doubled_when_bought_back()
    {
        // The run after the restart the adoption asked for: the record wrote "HaveSkin3" 0 and left the list alone.
        using var f = new StoreHarness(gems: 1000, ("UsedSkinList", "0-18-3"), ("UseSkin3", 1), ("HaveSkin3", 0));
        f.OpenStore();
        Assert.Equal([0, 18, 3], f.Store.HasUsedSkinList);
        Assert.Contains(3, f.Cells(store: true));
        // NowSkin is a position in the list, not a skin number: position 2 of 0, 18, 3 is skin 3,
        // worn although it is not owned.
        f.M.Game.NowSkin = 2;
        Assert.Equal(3, f.M.Game.GetBallSkinIdx());

        f.Buy(3);
        f.HostTakesGems(0);
        // The list already holds 3, so a plain append on purchase would give "0-18-3-3".
        Assert.Equal("0-18-3", f.UsedSkinList);
        Assert.Equal([0, 18, 3], f.Store.HasUsedSkinList);
    }

    [Fact]
    public void An_answer_with_no_purchase_asked_for_puts_nothing_in_use_twice()
    {
        using var f = new StoreHarness(gems: 0);
        f.Host("onConsumeResultReceived");
        f.Host("onConsumeResultReceived");
        f.OpenStorage();
        // The exact list would show any skin added a second time, and the count below would show a
        // sale that never happened.
        Assert.Equal([0, 18], f.Store.HasUsedSkinList);
        Assert.Equal(17, f.Stored("StoreBallNum"));
    }

    [Fact]
    public void In_Japanese_the_messages_and_labels_come_from_the_Japanese_table()
    {
        using var f = new StoreHarness(gems: 2000);
        // The country is set before either tab opens, so the texts checked are written after the
        // change.
        f.Host("setCountry", "JP");
        f.OpenStorage();
        Assert.Equal("使用中", f.H.TextOf("StoreItem0/PriceTxt"));
        f.Click("StoreBg/StoreBtn");
        f.Buy(2);
        Assert.Equal("「Dragon」ボールを購入しますか？\n購入したボールはロッカーに入ります。", f.Purchase.StorePurchaseTxt!.Text);
        f.HostTakesGems(0);
        Assert.Equal("購入完了！\n「Dragon」ボールをロッカーに入れました。", f.Purchase.StorePurchaseTxt.Text);
        Assert.Equal("ロッカー", f.H.TextOf("StorePurchaseView/GoStorageBtn"));
    }
}
