namespace Brindlecove.Game;

// The rows of the tables in resources/Table, each with its columns in the order of the file.

/// <summary>A stage that asks for a number of stars.</summary>
public sealed record GateWay(int index, int stage, int needstar, int theme);

/// <summary>A stage that carries a gold box; a negative amount -n unlocks character n instead.</summary>
public sealed record GoldBoxStage(int index, int stage, int gold);

/// <summary>
/// A reward-hour prize. Type 0 is gold, <c>reward1</c> early on and <c>reward2</c> later; type 1 is booster <c>reward1</c>.
/// </summary>
public sealed record DailyReward(int index, int type, int reward1, int reward2);

/// <summary>A cell of the shop.</summary>
public sealed record ShopList(int index, int saletype, string price, int gold, int salegold);

/// <summary>A grade of food truck.</summary>
public sealed record FoodTruckinfo(int index, int grade, int openlevel, int moveplus, int scoreplus, int goldplus, int bonusplus);

/// <summary>The prize of a special mission: gold, and a count for each booster.</summary>
public sealed record MissionGold(int index, int theme, int rewardgold, int[] item);

/// <summary>An amount of gold, found by its row: 1-3 continues, 4-6 booster packs, 7-9 what each star pays, 13 a gateway.</summary>
public sealed record BuyPrice(int index, string type, int typeindex, int buyprice);

/// <summary>A step of an achievement. The steps of one type stand together, in order.</summary>
public sealed record ServiceAchivement(int index, int point, AchievementType type, int value);

/// <summary>A coupon.</summary>
public sealed record CpInfo(string num, int value);

/// <summary>
/// A reward for a video, and the seconds until the next. Type 0 is gold with picture <c>kind</c>; type 1 is booster <c>kind</c> - 1.
/// </summary>
public sealed record FreeReward(int index, int cooltime, int type, int kind, int reward);

/// <summary>A package offer: so many of each booster, and gold.</summary>
public sealed record Packageitem(int index, int itemcnt, int glodcnt, string price);

/// <summary>A prize of the flying box. Type 0 is gold, 1 the booster whose number is in <c>kind</c>, 2 moves.</summary>
public sealed record FreeBox(int index, int type, string kind, int reward, int rate1, int rate2)
{
    /// <summary>The running sum of <see cref="rate1"/>, which the box fills in when it draws.</summary>
    public int accumulateRate1 { get; set; }

    public int accumulateRate2 { get; set; }
}

/// <summary>A special piece from the gift box. <c>prob_index</c> is the sum of the weights up to and including this row.</summary>
public sealed record ADPresentData(int index, ItemType item_type, string decs, int prob, int prob_index)
{
    static ADPresentData() => App.OnBoot(() => total_prob = 0);

    /// <summary>The sum of all weights, once the table has loaded to its end.</summary>
    public static int total_prob { get; internal set; }
}

/// <summary>The stars that one star-reward box costs.</summary>
public sealed record StarReward(int index, int value);

/// <summary>One text in the ten languages.</summary>
public sealed record LocalizingT(
    int index, string kor, string eng, string ja, string zh_TW, string zh_CN, string de, string fr, string ru, string sp, string ar);
