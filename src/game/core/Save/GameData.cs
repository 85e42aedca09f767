namespace Brindlecove.Game;

/// <summary>
/// The player's save. Each field lives under its own key in the encrypted store, and whoever changes one calls <see cref="Store"/> at once.
/// The fields, in this order, are also the JSON of a cloud copy. Their defaults for a new player are in <c>GameData.Store.cs</c>.
/// </summary>
public sealed partial class GameData
{
    public const int MostStars = 3;
    public const int BoosterKinds = 3;

    /// <summary>Best stars by stage number: a cache of <see cref="BestStartData"/> and the stage records.</summary>
    public Dictionary<int, int> BestStars = [];

    /// <summary>One digit of best stars for each stage, stage 1 first.</summary>
    public string BestStartData = "";
    public int MyGold;
    public int MyStar;

    /// <summary>Stars not yet spent on a star-reward box.</summary>
    public int MyRewardStar;
    public int MyRewardStarIndex;

    /// <summary>Booster counts, by <see cref="CashItem"/>.</summary>
    public List<int> MyItemCnt = [];
    public int CurrentPart;

    /// <summary>The newest open stage, counted from 0.</summary>
    public int CurrentStage;
    public int NowMissionLevel;

    /// <summary>The player has not yet finished or left a first stage.</summary>
    public bool GamePlayFirst;
    public bool LoginChk;
    public string DisplayName = "";
    public bool AdsFreeChk;
    public int AdsFreeDisplayCnt;
    public int FreeRewardnowindex;
    public bool RateRecodeChk;
    public int RateRecodeIndex;
    public bool sharechk;
    public bool BeforeSuperSale;

    // The next step of each line of achievements.
    public int AcvStageIndex;
    public int AcvStarIndex;
    public int AcvComboIndex;
    public int AcvScoreIndex;
    public int MyBestScore;

    // No screen plays against others; these are kept so that a saved copy loses nothing.
    public int MyBestConsecutiveVictories;
    public bool isPVPTutorialCompleted;
    public bool isPVPCharacterUpdated;
    public int EquipCharacterIndex;
    public long CharacterInventory;
    public int WinCount;
    public int PVPPlayCount;
    public int PVPStemina;

    public bool Bg_Snd;
    public bool Effect_Snd;
    public int Notification;
    public bool Packageitem1buychk;
    public bool Packageitem2buychk;
    public bool Packageitem3buychk;
    public bool Packageitem4buychk;
    public bool Packageitem5buychk;
    public bool Packageitem6buychk;
    public bool Packageitem7buychk;
    public bool Packageitem8buychk;

    // The last day the game was opened, and the reward hours already granted on it.
    public int DailyMonth;
    public int HotTimeDay;
    public bool HotTimeHour1;
    public bool HotTimeHour2;
    public bool HotTimeHour3;

    public bool ItemTutorial1;
    public bool ItemTutorial2;
    public bool ItemTutorial3;
    public bool isUsedCoupon;

    // Day streaks: of app starts, interstitials, rewarded ads and stage plays.
    public int RetentionCount;
    public int RetentionDay;
    public int RetentionMonth;
    public int InterCount;
    public int InterDay;
    public int InterMonth;
    public int RewardCount;
    public int RewardDay;
    public int RewardMonth;
    public int PlayRetentionCount;
    public int PlayRetentionDay;
    public int PlayRetentionMonth;

    // Milestone stages whose event has been sent.
    public bool IsFirstStage50;
    public bool IsFirstStage100;
    public bool IsFirstStage200;
    public bool IsFirstStage300;
    public bool IsFirstStage400;
    public bool IsFirstStage500;

    /// <summary>Adds gold, or with a negative amount takes it, and stores the result.</summary>
    public void AddGold(int amount)
    {
        MyGold = Sum(MyGold, amount);
        Store(StoreKey.MyGold);
    }

    /// <summary>Adds boosters, or with a negative count takes them, and stores the result.</summary>
    public void AddBooster(CashItem booster, int count)
    {
        MyItemCnt[(int)booster] = Sum(MyItemCnt[(int)booster], count);
        Store(StoreKey.MyItem(booster));
    }

    /// <summary>Only characters 0 to 7 have a bit, and clearing one also clears everything above them.</summary>
    public void SetHasCharacter(int idx, bool has)
    {
        byte bit = unchecked((byte)(1 << idx));
        CharacterInventory = has ? CharacterInventory | bit : CharacterInventory & (byte.MaxValue - bit);
        Store(StoreKey.CharacterInventory);
    }

    public bool GetHasCharacter(int idx)
    {
        CharacterInventory = SecurityPlayerPrefs.GetLong(StoreKey.CharacterInventory, 0);
        return (CharacterInventory & (1u << idx)) != 0;
    }

    private static int Sum(int held, int amount) => int.CreateSaturating((long)held + amount);
}
