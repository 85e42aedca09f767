namespace Brindlecove.Playtest;

/// <summary>What a player earns and spends, in gold. A booster counts as its share of the price of its pack.</summary>
internal sealed class Ledger
{
    private const int FirstContinueRow = 1, FirstPackRow = 4, FirstStarRow = 7, PackSize = 3;

    public int FromStars { get; private set; }

    public int FromChests { get; private set; }

    /// <summary>The free-reward videos, the reward hours and the result's free coins.</summary>
    public int FromFreeRewards { get; private set; }

    public int Spent { get; private set; }

    public int Earned => FromStars + FromChests + FromFreeRewards;

    /// <summary>The mean price of the continues and the booster packs.</summary>
    public static double MeanPrice => Prices.Skip(FirstContinueRow).Take(FirstPackRow - FirstContinueRow + GameData.BoosterKinds).Average();

    public static int GoldForAllStars => Prices.Skip(FirstStarRow).Take(GameData.MostStars).Sum();

    private static IEnumerable<int> Prices => TableDataManager.Instance.m_buyprice.Select(row => row.buyprice);

    private static GameData Save => GameManager.Instance.m_GameData;

    private static int Wealth =>
        Save.MyGold + Save.MyItemCnt.Zip(Prices.Skip(FirstPackRow), (count, price) => count * (price / PackSize)).Sum();

    /// <summary>Books what one action gains or costs, by where it happens.</summary>
    public void Record(Action action)
    {
        var (wealth, stars, atChest) = (Wealth, Save.MyStar, Popup_Manager.INSTANCE.IsShown(PopupId.StarReward));
        action();
        int gain = Wealth - wealth;
        if (gain < 0)
        {
            Spent -= gain;
        }
        else if (Save.MyStar > stars)
        {
            FromStars += gain;
        }
        else if (atChest)
        {
            FromChests += gain;
        }
        else
        {
            FromFreeRewards += gain;
        }
    }
}
