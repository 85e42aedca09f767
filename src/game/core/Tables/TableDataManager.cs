/*
 * Fills lists of typed records from text resources and keeps them for the rest of the game to
 * read. Each public loader names a table and supplies a function that turns one line into a
 * record; TryLoad does the reading and reports where and why it stopped, and its caller logs that.
 * Call a loader once, because a second call adds the same rows again. Load_ADPresent also builds
 * running weight sums, which GetADPresent searches, so it has to run before any draw.
 */
namespace Brindlecove.Game;

/// <summary>
/// The design tables: lines of fields separated by '|', without a header, up to the first empty line. A loader appends to its list;
/// at a bad line it stops, keeps the rows before it and logs one error.
/// </summary>
public sealed partial class TableDataManager : Singleton<TableDataManager>
{
    public List<GateWay> m_GateWay { get; } = [];

    public List<GoldBoxStage> m_GoldBoxStage { get; } = [];

    public List<ShopList> m_ShopList { get; } = [];

    public List<DailyReward> m_DailyReward { get; } = [];

    public List<FoodTruckinfo> m_Foodtruck { get; } = [];

    public List<MissionGold> m_missiongold { get; } = [];

    public List<BuyPrice> m_buyprice { get; } = [];

    public List<ServiceAchivement> m_achivement { get; } = [];

    public List<CpInfo> m_cp { get; } = [];

    public List<FreeReward> m_FreeRewardlist { get; } = [];

    public List<Packageitem> m_packageitem { get; } = [];

    public List<ADPresentData> m_ADPresents { get; } = [];

    public List<FreeBox> m_FreeBoxlist { get; } = [];

    public List<StarReward> m_StarRewardlist { get; } = [];

    /// <summary>
    /// Arguments are evaluated left to right and each Number or Text call takes the next field, so
    /// the calls must stand in the file's column order. Surplus fields at the end of a line are
    /// ignored.
    /// </summary>
    public void Load_GateWay() =>
        Load("1_gateway", m_GateWay, "Load_GateWay", f => new(f.Number(), f.Number(), f.Number(), f.Number()));

    public void Load_GoldBox() =>
        Load("2_goldbox", m_GoldBoxStage, "Load_GoldBox", f => new(f.Number(), f.Number(), f.Number()));

    public void Load_DailyReward() =>
        Load("4_daily_reward", m_DailyReward, "Load_DailyReward", f => new(f.Number(), f.Number(), f.Number(), f.Number()));

    public void Load_Shop() =>
        Load("5_store", m_ShopList, "Load_Shop", f => new(f.Number(), f.Number(), f.Text(), f.Number(), f.Number()));

    public void Load_FoodTruck() =>
        Load("6_foodcar", m_Foodtruck, "Load_FoodTruck error",
            f => new(f.Number(), f.Number(), f.Number(), f.Number(), f.Number(), f.Number(), f.Number()));

    /// <summary>
    /// The last three fields form the array: "1|2|300|4|5|6" gives rewardgold 300 and item [4, 5,
    /// 6].
    /// </summary>
    public void Load_MissionGold() =>
        Load("7_mission", m_missiongold, "Load_MissionGold error",
            f => new(f.Number(), f.Number(), f.Number(), [f.Number(), f.Number(), f.Number()]));

    public void Load_BuyGold() =>
        Load("8_buyprice", m_buyprice, "Load_BuyGold error", f => new(f.Number(), f.Text(), f.Number(), f.Number()));

    /// <summary>
    /// The cast accepts any integer, even one that has no AchievementType member.
    /// </summary>
    public void Load_Achivement() =>
        Load("9_achievement", m_achivement, "Load_Achivement error", f =>
            new(f.Number(), f.Number(), (AchievementType)f.Number(), f.Number()));

    public void Load_Cp() =>
        Load("10_cp", m_cp, "Load_cp error", f => new(f.Text(), f.Number()));

    public void Load_FreeCoinReward() =>
        Load("11_freecoin", m_FreeRewardlist, "Load_FreeCoinReward error", f =>
            new(f.Number(), f.Number(), f.Number(), f.Number(), f.Number()));

    public void Load_PackageItem() =>
        Load("12_specialitem", m_packageitem, "Load_PackageItem error", f => new(f.Number(), f.Number(), f.Number(), f.Text()));

    public void Load_FreeBoxReward() =>
        Load("13_freeBox", m_FreeBoxlist, "Load_FreeBoxReward error",
            f => new(f.Number(), f.Number(), f.Text(), f.Number(), f.Number(), f.Number()));

    public void Load_StartReward() =>
        Load("15_starreward", m_StarRewardlist, "Load_starReward error", f => new(f.Number(), f.Number()));

    public void Load_ADPresent()
    {
        int sum = 0;
        ADPresentData Read(TableLine f)
        {
            var row = new ADPresentData(f.Number(), (ItemType)f.Number(), f.Text(), f.Number(), prob_index: 0);
            // Weights 5, 0 and 10 become running sums 5, 5 and 15.
            return row with { prob_index = sum += row.prob };
        }

        if (TryLoad("14_adbonus", m_ADPresents, Read) is { } failure)
        {
            Log.Error($"Load_ADPresent error {failure.Reason}");
            // total_prob keeps its earlier value, although the rows before the bad line stay in
            // the list.
            return;
        }

        ADPresentData.total_prob = sum;
    }

    /// <summary>The row that a draw in [0, <see cref="ADPresentData.total_prob"/>) falls into.</summary>
    public ADPresentData? GetADPresent(int p)
    {
        // The first sum above p wins: with sums 5, 5 and 15, a draw of 4 takes the first row and 5
        // the third, so a weight of 0 is never drawn. A p at or above the last sum finds nothing.
        ADPresentData? row = m_ADPresents.Find(row => p < row.prob_index);
        if (row is null)
        {
            Log.Error("Index Not Hit");
        }

        return row;
    }

    private static void Load<T>(string table, List<T> rows, string errorLine, Func<TableLine, T> read)
    {
        if (TryLoad(table, rows, read) is not null)
        {
            Log.Error(errorLine);
        }
    }

    /// <returns>Null when the table loaded to its end; else the line, counted from 0, at which it stopped.</returns>
    private static (int Line, string Reason)? TryLoad<T>(string table, List<T> rows, Func<TableLine, T> read)
    {
        int earlierRows = rows.Count;
        try
        {
            string text = Resources.ReadText("Table/" + table) ?? throw new FileNotFoundException($"There is no table {table}.");
            // A final newline yields an empty last string, which ends the loop without an error.
            foreach (string line in text.Split('\n').TakeWhile(line => line.Length > 0))
            {
                // The record is complete before Add runs, so a bad line leaves no partial row.
                rows.Add(read(new TableLine(line)));
            }

            return null;
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            return (rows.Count - earlierRows, error.Message);
        }
    }
}
