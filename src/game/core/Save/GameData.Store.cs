/*
 * Copies the player's fields between a GameData and SecurityPlayerPrefs through one static table,
 * Entries, which pairs each store key with a load and a save delegate. Store writes the entries it
 * is given, LoadData_PlayerPrefs runs the load of each one, and SaveData_PlayerPrefs writes nearly
 * the whole table after a record has been replaced. Best stars exist three times, as the digits of
 * BestStartData, as the BestStars cache and in the stage records, so both bulk methods also bring
 * these into line. The entries have to be loaded before the digits are read, since BestStartData
 * is itself one of them.
 */
using System.Runtime.InteropServices;

namespace Brindlecove.Game;

// Moving the fields to and from the encrypted store.
public sealed partial class GameData
{
    /// <summary>
    /// A field without a row here is neither loaded nor saved, and passing its key to Store throws
    /// KeyNotFoundException. Two rows with the same key make ToDictionary throw while the class is
    /// being initialised. A third argument is the value loaded when the store has no valid entry,
    /// so a new player starts with PVPStemina at 5.
    /// </summary>
    private static readonly Dictionary<string, Entry> Entries = new[]
    {
        Text(StoreKey.BestStartData, d => ref d.BestStartData),
        Number(StoreKey.MyGold, d => ref d.MyGold),
        Number(StoreKey.MyStar, d => ref d.MyStar),
        Number(StoreKey.MyRewardStar, d => ref d.MyRewardStar),
        Number(StoreKey.MyRewardStarIndex, d => ref d.MyRewardStarIndex),
        Booster(CashItem.Hammer),
        Booster(CashItem.Bomb),
        Booster(CashItem.Lightning),
        Number(StoreKey.CurrentPart, d => ref d.CurrentPart),
        Number(StoreKey.CurrentStage, d => ref d.CurrentStage),
        Number(StoreKey.NowMissionLevel, d => ref d.NowMissionLevel),
        Flag(StoreKey.GamePlayFirst, d => ref d.GamePlayFirst, true),
        Flag(StoreKey.LoginChk, d => ref d.LoginChk),
        Text(StoreKey.DisplayName, d => ref d.DisplayName),
        Flag(StoreKey.AdsFreeChk, d => ref d.AdsFreeChk),
        Number(StoreKey.AdsFreeDisplayCnt, d => ref d.AdsFreeDisplayCnt),
        Number(StoreKey.FreeRewardnowindex, d => ref d.FreeRewardnowindex),
        Flag(StoreKey.RateRecodeChk, d => ref d.RateRecodeChk),
        Number(StoreKey.RateRecodeIndex, d => ref d.RateRecodeIndex, 49),
        Flag(StoreKey.sharechk, d => ref d.sharechk),
        Flag(StoreKey.BeforeSuperSale, d => ref d.BeforeSuperSale),
        Number(StoreKey.AcvStageIndex, d => ref d.AcvStageIndex),
        Number(StoreKey.AcvStarIndex, d => ref d.AcvStarIndex),
        Number(StoreKey.AcvComboIndex, d => ref d.AcvComboIndex),
        Number(StoreKey.AcvScoreIndex, d => ref d.AcvScoreIndex),
        Number(StoreKey.MyBestScore, d => ref d.MyBestScore),
        Number(StoreKey.MyBestConsecutiveVictories, d => ref d.MyBestConsecutiveVictories),
        Flag(StoreKey.isPVPTutorialCompleted, d => ref d.isPVPTutorialCompleted),
        Flag(StoreKey.isPVPCharacterUpdated, d => ref d.isPVPCharacterUpdated),
        Number(StoreKey.EquipCharacterIndex, d => ref d.EquipCharacterIndex),
        Long(StoreKey.CharacterInventory, d => ref d.CharacterInventory),
        Number(StoreKey.WinCount, d => ref d.WinCount),
        Number(StoreKey.PVPPlayCount, d => ref d.PVPPlayCount),
        Number(StoreKey.PVPStemina, d => ref d.PVPStemina, 5),
        Flag(StoreKey.Bg_Snd, d => ref d.Bg_Snd, true),
        Flag(StoreKey.Effect_Snd, d => ref d.Effect_Snd, true),
        Number(StoreKey.Notification, d => ref d.Notification, 1),
        Flag(StoreKey.Packageitem1buychk, d => ref d.Packageitem1buychk),
        Flag(StoreKey.Packageitem2buychk, d => ref d.Packageitem2buychk),
        Flag(StoreKey.Packageitem3buychk, d => ref d.Packageitem3buychk),
        Flag(StoreKey.Packageitem4buychk, d => ref d.Packageitem4buychk),
        Flag(StoreKey.Packageitem5buychk, d => ref d.Packageitem5buychk),
        Flag(StoreKey.Packageitem6buychk, d => ref d.Packageitem6buychk),
        Flag(StoreKey.Packageitem7buychk, d => ref d.Packageitem7buychk),
        Flag(StoreKey.Packageitem8buychk, d => ref d.Packageitem8buychk),
        Number(StoreKey.DailyMonth, d => ref d.DailyMonth),
        Number(StoreKey.HotTimeDay, d => ref d.HotTimeDay),
        Flag(StoreKey.HotTimeHour1, d => ref d.HotTimeHour1),
        Flag(StoreKey.HotTimeHour2, d => ref d.HotTimeHour2),
        Flag(StoreKey.HotTimeHour3, d => ref d.HotTimeHour3),
        Flag(StoreKey.ItemTutorial1, d => ref d.ItemTutorial1),
        Flag(StoreKey.ItemTutorial2, d => ref d.ItemTutorial2),
        Flag(StoreKey.ItemTutorial3, d => ref d.ItemTutorial3),
        Flag(StoreKey.isUsedCoupon, d => ref d.isUsedCoupon),
        Number(StoreKey.RetentionCount, d => ref d.RetentionCount),
        Number(StoreKey.RetentionDay, d => ref d.RetentionDay),
        Number(StoreKey.RetentionMonth, d => ref d.RetentionMonth),
        Number(StoreKey.InterCount, d => ref d.InterCount),
        Number(StoreKey.InterDay, d => ref d.InterDay),
        Number(StoreKey.InterMonth, d => ref d.InterMonth),
        Number(StoreKey.RewardCount, d => ref d.RewardCount),
        Number(StoreKey.RewardDay, d => ref d.RewardDay),
        Number(StoreKey.RewardMonth, d => ref d.RewardMonth),
        Number(StoreKey.PlayRetentionCount, d => ref d.PlayRetentionCount),
        Number(StoreKey.PlayRetentionDay, d => ref d.PlayRetentionDay),
        Number(StoreKey.PlayRetentionMonth, d => ref d.PlayRetentionMonth),
        Flag(StoreKey.IsFirstStage50, d => ref d.IsFirstStage50),
        Flag(StoreKey.IsFirstStage100, d => ref d.IsFirstStage100),
        Flag(StoreKey.IsFirstStage200, d => ref d.IsFirstStage200),
        Flag(StoreKey.IsFirstStage300, d => ref d.IsFirstStage300),
        Flag(StoreKey.IsFirstStage400, d => ref d.IsFirstStage400),
        Flag(StoreKey.IsFirstStage500, d => ref d.IsFirstStage500),
    }.ToDictionary(entry => entry.Key);

    /// <summary>
    /// Returns the field by reference, so one lambda serves both to read it and to assign it; a
    /// Func could only hand back a copy.
    /// </summary>
    private delegate ref T Field<T>(GameData data);

    /// <summary>Writes the fields behind these <see cref="StoreKey"/>s to the store.</summary>
    public void Store(params ReadOnlySpan<string> keys)
    {
        foreach (string key in keys)
        {
            // An unknown key throws here, after the keys before it have been written.
            Entries[key].Save(this);
        }
    }

    /// <param name="isCloudSave">The record is about to be copied out: its best stars are then taken from the stage records.</param>
    public void LoadData_PlayerPrefs(bool isCloudSave)
    {
        // The slots must exist before the loop, because a Booster entry assigns through a
        // reference into this list and would be out of range on an empty one.
        MyItemCnt = [.. new int[BoosterKinds]];
        foreach (Entry entry in Entries.Values)
        {
            entry.Load(this);
        }

        if (isCloudSave)
        {
            // Reads the records and not the BestStars cache, one digit for each stage from 1;
            // stars of 3, 0 and 2 give "302". A stage without a record gives 0. The result stays
            // in memory, and the cache is left as it was.
            BestStartData = Digits(GameManager.Instance.m_WorldData.m_DicMissionType.Count, stage => SSD_GetData(stage).BestStartCnt);
            return;
        }

        foreach ((int stage, int stars) in StarsByStage())
        {
            // The flag limits the call to the BestStars cache; without it each digit would rebuild
            // and store the whole string. A higher count already in the cache is kept.
            SetBestStarCount(stage, stars, isCloudLoad: true);
        }
    }

    /// <summary>Writes a record that has replaced the save. The stage records keep only their stars.</summary>
    /// <exception cref="InvalidDataException">The record is one that <see cref="FromJson"/> refuses; nothing is written.</exception>
    public void SaveData_PlayerPrefs(bool isCloudLoad = false)
    {
        if (FindFault() is { } fault)
        {
            throw new InvalidDataException(fault);
        }

        foreach ((int stage, int stars) in StarsByStage())
        {
            SetBestStarCount(stage, stars, isCloudLoad: true);
            // A fresh record replaces the old one, so the stage's score and its play, clear and
            // fail counts go back to zero.
            SSD_Save(stage, new SSD { BestStartCnt = stars });
        }

        // Only the coupon screen writes the coupon's flag. A coupon used on this device stays used in the record too: a copy from
        // before it was used would otherwise let it pay a second time.
        isUsedCoupon |= SecurityPlayerPrefs.GetBool(StoreKey.isUsedCoupon);
        // An empty DisplayName is left out so that the name already in the store survives. The
        // coupon flag is left out in both cases; the line above changes it only in memory.
        string[] unwritten = string.IsNullOrEmpty(DisplayName) ? [StoreKey.DisplayName, StoreKey.isUsedCoupon] : [StoreKey.isUsedCoupon];
        Store([.. Entries.Keys.Except(unwritten)]);
        // Called once, after the stage records and the fields have all been set.
        SecurityPlayerPrefs.Save();
    }

    /// <summary>
    /// The store holds the number as decimal text. Text that does not parse as an int, or exceeds
    /// its range, loads as the fallback, while a stored 0 loads as 0.
    /// </summary>
    private static Entry Number(string key, Field<int> field, int fallback = 0) =>
        Typed(key, field, fallback, SecurityPlayerPrefs.GetInt, SecurityPlayerPrefs.SetInt);

    /// <summary>
    /// Kept apart from Number because CharacterInventory is 64 bits wide; GetInt would turn a value
    /// beyond the int range into the fallback.
    /// </summary>
    private static Entry Long(string key, Field<long> field) =>
        Typed(key, field, 0, SecurityPlayerPrefs.GetLong, SecurityPlayerPrefs.SetLong);

    /// <summary>
    /// GamePlayFirst, Bg_Snd and Effect_Snd pass true, so a missing entry means a first play with
    /// sound on.
    /// </summary>
    private static Entry Flag(string key, Field<bool> field, bool fallback = false) =>
        Typed(key, field, fallback, SecurityPlayerPrefs.GetBool, SecurityPlayerPrefs.SetBool);

    /// <summary>
    /// A stored empty text and a missing entry both load as the empty text.
    /// </summary>
    private static Entry Text(string key, Field<string> field) =>
        Typed(key, field, "", SecurityPlayerPrefs.GetString, SecurityPlayerPrefs.SetString);

    /// <summary>
    /// The list's indexer returns a copy, so the reference is taken from the span over its storage.
    /// The lambda takes a new span at each load or save, which keeps it valid after MyItemCnt is
    /// replaced. The booster's number must be below the list's count.
    /// </summary>
    private static Entry Booster(CashItem booster) =>
        Number(StoreKey.MyItem(booster), d => ref CollectionsMarshal.AsSpan(d.MyItemCnt)[(int)booster]);

    /// <summary>
    /// Loading assigns the store's answer through the field's reference; saving passes on what the
    /// field holds at that moment. Both delegates receive the GameData as an argument, so the one
    /// static table serves every instance.
    /// </summary>
    private static Entry Typed<T>(string key, Field<T> field, T fallback, Func<string, T, T> get, Action<string, T> set) =>
        new(key, data => field(data) = get(key, fallback), data => set(key, field(data)));

    /// <summary>
    /// The field's type is hidden inside the two delegates, which lets int, long, bool and string
    /// entries share one dictionary.
    /// </summary>
    private sealed record Entry(string Key, Action<GameData> Load, Action<GameData> Save);
}
