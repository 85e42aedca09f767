namespace Brindlecove.Game;

// When food enters the board. Each piece that enters is booked against the first goal for its kind, even one that has all it asked for.
public sealed partial class MissionManager
{
    private const int FoodTypeOverKind = (int)ItemType.Misson_Food1 - (int)MissionKind.StrawberryCake;

    /// <summary>How many of each food may still enter.</summary>
    private readonly List<MissionInfo> List_MsInfo_Food = [];

    /// <summary>Food has entered since the last move.</summary>
    private bool food_Spawn;
    private int food_Interval;
    private int food_SpawnCnt;

    /// <summary>Counts a move toward the next food.</summary>
    public void MissionInterval()
    {
        if (!CSD.isFoodMission)
        {
            return;
        }

        if (food_Spawn)
        {
            (food_Spawn, food_Interval, food_SpawnCnt) = (false, 0, 0);
        }

        if (FoodItem.m_Count < CSD.food_MaxExist)
        {
            food_Interval++;
        }
    }

    /// <summary>
    /// Spawns a food piece in the cell if one is due. Only food that comes over the edge (<paramref name="istop"/>) needs a spawn line.
    /// </summary>
    public bool CreatFoodItem(Board bd, bool istop)
    {
        if (!CSD.isFoodMission || (istop && !CSD.foodSpawnLine[bd.X]) || FoodItem.m_Count >= CSD.food_MaxExist
            || food_Interval < CSD.food_Interval || food_SpawnCnt >= CSD.food_SpawnCnt
            || List_MsInfo_Food.FindAll(static food => food.count > 0) is not [_, ..] wanted)
        {
            return false;
        }

        var type = (ItemType)((int)Chance.Play.Pick(wanted).kind + FoodTypeOverKind);
        bd.GenItem(type, ColorType.None, 0, true, false, false);
        CreatFoodItemApply(type);
        return true;
    }

    private void CreatFoodItemApply(ItemType type)
    {
        food_Spawn = true;
        food_SpawnCnt++;
        List_MsInfo_Food.Find(food => (int)food.kind + FoodTypeOverKind == (int)type)?.count -= 1;
    }

    private void FoodSetting()
    {
        (food_Spawn, food_Interval, food_SpawnCnt) = (false, 0, 0);
        Fill(List_MsInfo_Food, CSD.missionInfo.Where(goal => CSD.isFoodMission && goal.type == MissionType.Food));
        foreach (ItemType placed in CSD.items.Where(item => item >= ItemType.Misson_Food1))
        {
            CreatFoodItemApply(placed);
        }
    }
}
