/*
 * Follows purchases from the request to the grant, including those that are cancelled, fail, are
 * interrupted or cannot be saved. Buy asks InAppPurchaser for a product, confirms it and steps the
 * game so that the grant can land. The tests then compare gold, boosters, reports and the local
 * store's journal, often again after Relaunch to see what was stored. The journal matters most for
 * interrupted purchases: an entry left in it is delivered again at the next start, and "[]" means
 * that nothing is left to grant.
 */
using System.Text;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

public sealed class PurchaseTests : ServiceTest
{
    private static InAppPurchaser Purchaser => InAppPurchaser.Instance;

    /// <summary>
    /// The shop list counts from zero, so index 1 belongs to gold_2.
    /// </summary>
    private static int SecondGoldPack => TableDataManager.Instance.m_ShopList[1].gold;

    private string Journal => FileText(LocalStore.JournalFile);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoldIsCreditedOnceWhetherTheShopIsOpenOrNot(bool shopOpen)
    {
        Start();
        if (shopOpen)
        {
            Game.OpenPopup(PopupId.Shop);
        }

        // Buy asks for the same product again while this first request is unanswered. One
        // confirmation must still give one credit, one purchase report and one attribution report.
        Purchaser.BuyProduct(ProductKind.gold_2);
        Buy(ProductKind.gold_2);
        Assert.Equal(StartingGold + SecondGoldPack, Save.MyGold);
        Assert.False(Loading.Instance.m_isShow);
        Assert.Equal(1, TimesReported("in_app_purchase"));
        Assert.Equal(1, TimesReported(Game.Settings["tokenPurchase_gold_2"], "attribution"));
        Assert.Contains(Reported("attribution"), report => report.Contains("""{"revenue":4.99,"currency":"USD","transactionId":"LOCAL-"""));
        Assert.Equal("[]", Journal);

        Relaunch();
        Assert.Equal(StartingGold + SecondGoldPack, Save.MyGold);
    }

    [Fact]
    public void APackageGivesGoldAndEachBoosterAndAdsFreeTakesTheBannerAway()
    {
        Start();
        var package = TableDataManager.Instance.m_packageitem[2];
        Buy(ProductKind.package_3);
        Game.Click("NotNow");

        Game.OpenPopup(PopupId.AdFree);
        AdManager.ShowBanner(true);
        Buy(ProductKind.free_ads);
        // The banner goes in the running game, and the ads-free popup closes itself, before any
        // relaunch.
        Assert.Null(Scenes.FindNode("Banner"));
        Assert.Empty(Popup_Manager.INSTANCE.popup_stack);

        Relaunch();
        Assert.True(Save.AdsFreeChk);
        Assert.Equal(StartingGold + package.glodcnt, Save.MyGold);
        // The player starts with 3 of each booster, and the package adds its itemcnt to every
        // count.
        Assert.All(Save.MyItemCnt, count => Assert.Equal(3 + package.itemcnt, count));
    }

    /// <summary>
    /// With Fault.None the player turns the purchase down; with Fault.Fail the store itself gives
    /// the failure, so there is no dialog to answer.
    /// </summary>
    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.Fail)]
    public void ACancelledOrFailedPurchaseGrantsNothingAndFreesTheShop(Fault fault)
    {
        Start();
        Game.Faults[Service.Store] = fault;
        Purchaser.BuyProduct(ProductKind.gold_1);
        if (fault == Fault.None)
        {
            Game.Click("NotNow");
        }

        // The overlay outlasts the answer for a short while: it is still up after 0.4 seconds and
        // gone by 0.6.
        Game.StepSeconds(0.4f);
        Assert.True(Loading.Instance.m_isShow);
        Game.StepSeconds(0.2f);
        Assert.False(Loading.Instance.m_isShow);
        Assert.Equal(StartingGold, Save.MyGold);

        Game.Faults.Clear();
        // A further purchase shows that the one which came to nothing no longer blocks the shop.
        Buy(ProductKind.gold_2);
        Assert.Equal(StartingGold + SecondGoldPack, Save.MyGold);
    }

    [Fact]
    public void WhatTheStoreDoesNotSellHasNoPriceAndCannotBeBought()
    {
        Start();
        foreach (var kind in (ProductKind[])[ProductKind.package_1, ProductKind.package_5, ProductKind.package_8])
        {
            Assert.Equal("null", Purchaser.LocalePrice(kind));
            Purchaser.BuyProduct(kind);
        }

        Game.Faults[Service.Store] = Fault.Fail;
        Assert.Equal(0, TimesReported("in_app_purchase"));
        // The store now fails from the start of the run, so even gold_1 has no price, and asking
        // for it must not leave the overlay up.
        Relaunch();
        Assert.Equal("null", Purchaser.LocalePrice(ProductKind.gold_1));
        Purchaser.BuyProduct(ProductKind.gold_1);
        Assert.False(Loading.Instance.m_isShow);
    }

    [Theory]
    [InlineData("", "$4.99")]
    [InlineData("DE", "4,99 €")]
    [InlineData("GB", "£3.99")]
    [InlineData("KR", "₩7,000")]
    [InlineData("JP", "¥750")]
    [InlineData("RU", "450 ₽")]
    public void PricesAreThoseOfThePlayersCountry(string country, string price)
    {
        Game.Desktop.Locale = ("en", country);
        Start();
        Assert.Equal(price, Purchaser.LocalePrice(ProductKind.gold_2));
        // A correct string is not enough: the label's font must also have the currency sign, such
        // as ₩ or ₽.
        Assert.False(Scenes.Root.Add(Layout.NodeOf(new Label(price))).Get<Label>().HasMissingGlyph);
    }

    [Fact]
    public void APurchaseLeftUnfinishedIsGrantedAtTheNextStartAndOnlyOnceIfItComesAgain()
    {
        Start();
        Purchaser.BuyProduct(ProductKind.gold_2);
        Game.Step(2);
        // The store hangs only once the dialog is up, so the purchase is confirmed and journalled
        // but its grant never arrives.
        Game.Faults[Service.Store] = Fault.Hang;
        Game.Click("ConfirmPurchase");
        Game.StepSeconds(1);
        Assert.Equal(StartingGold, Save.MyGold);
        string unfinished = Journal;

        Game.Faults.Clear();
        for (int delivery = 0; delivery < 2; delivery++)
        {
            // Writing the same entry back imitates a second delivery. The first pass grants the
            // gold; the second must leave the total alone and still clear the journal.
            Game.Machine.Files.Write(LocalStore.JournalFile, Encoding.UTF8.GetBytes(unfinished));
            Relaunch();
            Assert.Equal(StartingGold + SecondGoldPack, Save.MyGold);
            Assert.Equal("[]", Journal);
        }
    }

    [Fact]
    public void AGrantThatDidNotReachTheDiskIsNotCompleted()
    {
        var disk = new FailingPreferences();
        // The driver is replaced before Start so that the whole run saves through the failing
        // storage.
        Game = new GameDriver { Preferences = disk };
        Start();
        disk.IsFull = true;
        Buy(ProductKind.gold_2);

        disk.IsFull = false;
        // Completing the purchase without a stored grant would lose the gold here. Left
        // uncompleted, it is delivered again and credited once.
        Relaunch();
        Assert.Equal(StartingGold + SecondGoldPack, Save.MyGold);
    }

    private void Buy(ProductKind kind)
    {
        Purchaser.BuyProduct(kind);
        Game.Click("ConfirmPurchase");
        Game.Step(2);
    }

    private sealed class FailingPreferences : IPreferenceStorage
    {
        private readonly MemoryPreferences stored = new();

        public bool IsFull { get; set; }

        public Dictionary<string, string> Load() => stored.Load();

        /// <summary>
        /// When full, it returns false before touching the stored entries, so Load still gives the
        /// last successful save.
        /// </summary>
        public bool TrySave(IReadOnlyDictionary<string, string> entries) => !IsFull && stored.TrySave(entries);
    }
}
