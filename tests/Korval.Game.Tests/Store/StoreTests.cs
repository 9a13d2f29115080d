/*
 * Checks the store's purchases, free unlocks, ownership overlays, cash display and panel fades.
 * StoreRun.Start can fill the saved preferences before the store opens; a test then presses a buy
 * button, calls buyFromLocal or sends an unlock message. Cash and ownership live in the
 * preferences under string keys, and an active overlay means that its item is not owned. Some
 * results, such as the cash text, only appear after the host has run a frame.
 */
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Store;

public sealed class StoreTests
{
    /// <summary>
    /// A first start must write each of these as 0; the test asks HasKey as well, so a key that was
    /// never written does not pass.
    /// </summary>
    private static readonly string[] OwnershipKeys = ["MP5", "Shotgun", "M4Rifle", "AK47", "SniperRifle", "Grenades", "UnlockAllGuns"];

    [Fact]
    public void A_first_start_gives_fifteen_cash_owns_nothing_and_shows_the_gun_list()
    {
        using var run = StoreRun.Start();

        Assert.Equal(15, run.Cash);
        Assert.All(OwnershipKeys, k => Assert.True(run.Host.Prefs.HasKey(k) && run.Host.Prefs.GetInt(k) == 0, k));
        Assert.Equal("GunStore", run.Scene.Store.currentSubmenu);
        Assert.Equal("15", run.Scene.Cash.Content);
        Assert.All(run.Scene.Overlays.Values, o => Assert.True(o.ActiveSelf));
        var mp5 = run.Scene.Store.totalPurchaseables[0];
        Assert.Equal(("MP5", "about mp5", "100"), (mp5.nameTxt!.Content, mp5.detaiksTxt!.Content, mp5.localPriceTxt!.Content));
    }

    [Fact]
    public void Cash_equal_to_the_price_buys_the_item_and_leaves_nothing()
    {
        // The M4 costs 300, so this is the exact boundary: 300 - 300 leaves 0 and the purchase
        // still goes through.
        using var run = StoreRun.Start(p => p.SetInt("TotalCash", 300));

        run.Scene.BuyButtons["m4rifle"].OnClick.Invoke();
        // The purchase itself needs no frame, but the cash text catches up with the saved value in
        // one.
        run.Host.Step();

        Assert.Equal(0, run.Cash);
        Assert.Equal(1, run.Host.Prefs.GetInt("M4Rifle"));
        Assert.False(run.Scene.Overlays["gun3"].ActiveSelf);
        Assert.Equal("0", run.Scene.Cash.Content);
    }

    [Fact]
    public void One_short_of_the_price_shows_the_notice_for_two_seconds_and_changes_nothing()
    {
        using var run = StoreRun.Start(p => p.SetInt("TotalCash", 299));

        run.Scene.BuyButtons["m4rifle"].OnClick.Invoke();

        Assert.True(run.Scene.Notice.ActiveSelf);
        // The two checks fall at 1.9 and 2.1 seconds, on either side of the notice's two.
        run.Host.Advance(1.9);
        Assert.True(run.Scene.Notice.ActiveSelf);
        run.Host.Advance(0.2);
        Assert.False(run.Scene.Notice.ActiveSelf);
        Assert.Equal(299, run.Cash);
        Assert.Equal(0, run.Host.Prefs.GetInt("M4Rifle"));
        Assert.True(run.Scene.Overlays["gun3"].ActiveSelf);
    }

    [Theory]
    [InlineData("grenades", "Grenades")]
    [InlineData("unlock_guns", "UnlockAllGuns")]
    [InlineData("mp5", "MP5")]
    // every gun is owned once everything was unlocked
    [InlineData("sniperrifle", "UnlockAllGuns")]
    // identifiers the store does not sell, the case-sensitive near miss included
    [InlineData("bazooka", null)]
    [InlineData("MP5", null)]
    public void An_item_already_owned_or_not_sold_costs_nothing(string productId, string? ownedKey)
    {
        using var run = StoreRun.Start(p =>
        {
            // Far more than the price of 50, so a refusal here cannot come from lack of cash, and
            // the notice for that must stay hidden.
            p.SetInt("TotalCash", 5000);
            if (ownedKey is not null) p.SetInt(ownedKey, 1);
        });

        run.Scene.Store.buyFromLocal(50, productId);

        Assert.Equal(5000, run.Cash);
        Assert.False(run.Scene.Notice.ActiveSelf);
    }

    [Fact]
    public void Owned_grenades_and_the_unlock_everything_item_show_as_owned_and_so_does_every_gun()
    {
        using var run = StoreRun.Start(p =>
        {
            p.SetInt("Grenades", 1);
            p.SetInt("UnlockAllGuns", 1);
        });

        Assert.All(run.Scene.Overlays.Values, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Buying_everything_unlocked_marks_every_gun_owned_but_not_the_grenades()
    {
        // Unlocking everything costs 1000, which leaves 100, just enough for the MP5 that is tried
        // afterwards.
        using var run = StoreRun.Start(p => p.SetInt("TotalCash", 1100));

        run.Scene.BuyButtons["unlock_guns"].OnClick.Invoke();

        // The overlay gun6 belongs to the grenades, which the unlock leaves unowned.
        Assert.Equal(["gun6"], run.Scene.Overlays.Where(o => o.Value.ActiveSelf).Select(o => o.Key));
        // Affordable, but refused because the gun already counts as owned, so the 100 stays.
        run.Scene.Store.buyFromLocal(100, "mp5");
        Assert.Equal(100, run.Cash);
    }

    [Theory]
    [InlineData("mp5", "MP5", "gun1")]
    [InlineData("shotgun", "Shotgun", "gun2")]
    [InlineData("m4rifle", "M4Rifle", "gun3")]
    [InlineData("ak47", "AK47", "gun4")]
    [InlineData("sniperrifle", "SniperRifle", "gun5")]
    [InlineData("grenades", "Grenades", "gun6")]
    public void Unlocking_for_free_owns_the_item_and_never_touches_cash(string operation, string key, string tag)
    {
        using var run = StoreRun.Start();

        run.Scene.Store.SceneObject.SendMessage(operation);
        // Sent again on an item now owned, to show that a repeat neither undoes the unlock nor
        // charges for it.
        run.Scene.Store.SceneObject.SendMessage(operation);

        Assert.Equal(1, run.Host.Prefs.GetInt(key));
        Assert.False(run.Scene.Overlays[tag].ActiveSelf);
        Assert.Equal(15, run.Cash);
    }

    [Fact]
    public void The_cash_display_follows_a_change_made_elsewhere_within_a_frame()
    {
        using var run = StoreRun.Start();

        // Written straight to the preferences, past the store, so the text can only be right if
        // the store reads the saved value again by itself.
        run.Host.Prefs.SetInt("TotalCash", 265);
        run.Host.Step();

        Assert.Equal("265", run.Scene.Cash.Content);
    }

    [Fact]
    public void A_sub_panel_fades_in_over_a_fifth_of_a_second_while_the_others_vanish()
    {
        using var run = StoreRun.Start();
        // Lets a second pass so that a fade begun when the store opened is over before the next
        // one is measured.
        run.Host.Advance(1);
        var (gunStore, videos) = (run.Scene.Store.Submenues[0], run.Scene.Store.Submenues[1]);

        run.Scene.Store.OpenSubmenu("Videos");

        // Read before a frame has run: the old panel is hidden at once and does not fade out.
        Assert.Equal((0f, false), (gunStore.Alpha, gunStore.Interactable));
        // Twelve frames of a sixtieth of a second make 0.2 seconds, so 11 fall short and 13 are
        // past the end. Touches are accepted only once the fade is complete.
        run.Host.Step(11);
        Assert.True(videos.Alpha < 1f && !videos.Interactable);
        run.Host.Step(2);
        Assert.True(videos.Alpha == 1f && videos.Interactable && videos.BlocksTouches);
    }
}
