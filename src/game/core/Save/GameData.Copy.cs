using System.Text.Json;

namespace Brindlecove.Game;

// Taking in a whole record from outside: a cloud or server copy.
public sealed partial class GameData
{
    private const int SpecialMissionSteps = 5;
    private const int LastMonth = 12;

    // Once the last stage is won, the newest open stage is the one past the end of the map.
    private const int OpenStagesAtMost = Config.StageCount + 1;

    /// <summary>The record in a copy's JSON; null, with the reason logged, when the game could not safely run on it.</summary>
    public static GameData? FromJson(string text)
    {
        string? fault;
        try
        {
            var copy = DataManager.Deserialize<GameData>(text);
            if ((fault = copy.FindFault()) is null)
            {
                return copy;
            }
        }
        catch (JsonException error)
        {
            fault = error.Message;
        }

        Log.Error($"The saved copy is refused: {fault}");
        return null;
    }

    private string? FindFault()
    {
        static bool IsStars(int stars) => stars is >= 0 and <= MostStars;
        static bool IsRow(int index, int rows) => index == 0 || (index > 0 && index < rows);

        TableDataManager tables = TableDataManager.Instance;
        (bool IsSound, string Fault)[] checks =
        [
            (BestStartData?.Length <= OpenStagesAtMost && StarsByStage().All(best => IsStars(best.Stars))
                && BestStars?.Values.All(IsStars) == true, "its best stars are not one digit from 0 to 3 for each stage"),
            (MyItemCnt?.Count == BoosterKinds && MyItemCnt.Min() >= 0, "it does not hold three booster counts"),
            (IsRow(CurrentStage, OpenStagesAtMost), "its stage is not on the map"),
            (MyGold >= 0 && MyStar >= 0 && MyRewardStar >= 0, "its gold or stars are negative"),
            (IsRow(MyRewardStarIndex, tables.m_StarRewardlist.Count) && IsRow(FreeRewardnowindex, tables.m_FreeRewardlist.Count)
                && IsRow(CurrentPart, tables.m_missiongold.Count) && NowMissionLevel is >= 0 and <= SpecialMissionSteps
                && new[] { AcvStageIndex, AcvStarIndex, AcvComboIndex, AcvScoreIndex }.Min() >= 0, "one of its steps is out of range"),
            (new[] { RetentionMonth, InterMonth, RewardMonth, PlayRetentionMonth }.All(month => month is >= 0 and <= LastMonth),
                "one of its months is out of range"),
        ];
        return Array.Find(checks, check => !check.IsSound).Fault;
    }
}
