namespace Brindlecove.Game;

/// <summary>The player's record of one stage.</summary>
public sealed class SSD
{
    public int BestScore;

    /// <summary>The most stars earned.</summary>
    public int BestStartCnt;

    /// <summary>Fails since the last clear.</summary>
    public int FailCount;
    public int TotalPlayCnt;
    public int TotalClearCnt;
    public int TotalFailCnt;
}

// Best stars and the stage records. A record lives only in the store: every access reads it anew.
public sealed partial class GameData
{
    public int GetBestStarCount(int stage) =>
        BestStars.TryGetValue(stage, out int stars) ? stars : BestStars[stage] = SSD_GetData(stage).BestStartCnt;

    /// <summary>Keeps the higher count. Unless a whole record is being loaded, also stores the stars of every open stage.</summary>
    public void SetBestStarCount(int stage, int starCount, bool isCloudLoad = false)
    {
        BestStars[stage] = Math.Max(BestStars.GetValueOrDefault(stage), starCount);
        if (!isCloudLoad)
        {
            BestStartData = Digits(StageItemManager.Instance.CurrentStage + 1, GetBestStarCount);
            Store(StoreKey.BestStartData);
        }
    }

    /// <summary>The stage's record; one of zeros when it has none.</summary>
    public SSD SSD_GetData(int stage)
    {
        NoteSpecialStage("GetData", stage);
        return SSD_Load(stage) ?? new SSD();
    }

    public SSD? SSD_Load(int stage)
    {
        NoteSpecialStage("Load", stage);
        return DataManager.LoadFromPlayerPrefs<SSD>(StoreKey.StageRecord(stage));
    }

    public void SSD_Save(int stage, SSD sd)
    {
        NoteSpecialStage("Save", stage);
        DataManager.SaveToPlayerPrefs(StoreKey.StageRecord(stage), sd);
    }

    public int SSD_TotalPlayCnt_Plus(int stage) => Count(stage, record => ++record.TotalPlayCnt);

    public int SSD_TotalClearCnt_Plus(int stage) => Count(stage, record => ++record.TotalClearCnt);

    public int SSD_TotalFailCnt_Plus(int stage) => Count(stage, record => ++record.TotalFailCnt);

    private static void NoteSpecialStage(string operation, int stage)
    {
        if (stage > Config.SpecialStageBase)
        {
            Log.Error($"{operation} : 미션스테이지는 세이브데이타에 접근하지 않도록 해주세요!");
        }
    }

    private static string Digits(int stages, Func<int, int> starsOf) => string.Concat(Enumerable.Range(1, stages).Select(starsOf));

    private IEnumerable<(int Stage, int Stars)> StarsByStage() => BestStartData.Select((digit, index) => (index + 1, digit - '0'));

    private int Count(int stage, Func<SSD, int> raise)
    {
        SSD record = SSD_GetData(stage);
        int count = raise(record);
        SSD_Save(stage, record);
        return count;
    }
}
