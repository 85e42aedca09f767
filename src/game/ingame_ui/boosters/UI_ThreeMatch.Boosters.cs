namespace Brindlecove.Game;

// Picking a booster, aiming it and paying for it.
public sealed partial class UI_ThreeMatch
{
    public CashItem SelectCashItem { get; set; } = CashItem.None;

    /// <summary>How often each booster has been used in this stage, by <see cref="CashItem"/>.</summary>
    public int[] CashUseCnt { get; } = new int[3];

    private static GameData Save => GameMgr.m_GameData;

    /// <summary>Shows a booster's count as the save has it.</summary>
    public void CashItemUpdate(int index) => Boosters[index].ShowOwned(Save.MyItemCnt[index]);

    /// <summary>Picks a booster for the next press on a cell, offers to buy one the player lacks, or puts the picked one back.</summary>
    public void CashItemSelect(CashItem c_item)
    {
        if (!MatchMgr.AcceptsInput || c_item == SelectCashItem)
        {
            return;
        }

        if (c_item == CashItem.None)
        {
            Deselect();
            return;
        }

        // While a jelly monster is in the air, the next press is still its own.
        var slot = Boosters[(int)c_item];
        if (slot.Lock.Active || MatchMgr.m_TouchState == TouchState.ZuruzUroDrop)
        {
            return;
        }

        if (Save.MyItemCnt[(int)c_item] <= 0)
        {
            // Not while a swap or another booster is under way: it may end the stage behind the offer, which would then outlast the play.
            if (MatchMgr.IsAtRest)
            {
                Popup_Manager.INSTANCE.Get<ItemBuyPop>(PopupId.ItemBuy).itemkind = (int)c_item;
                Popup_Manager.INSTANCE.Open(PopupId.ItemBuy);
            }

            return;
        }

        Deselect();
        MarkFirstUse(c_item);
        SelectCashItem = c_item;
        MatchMgr.m_TouchState = TouchState.CashItemUse;
        slot.Highlight.Active = false;
        slot.IsRaised = true;
        UI_Block.Active = true;
    }

    /// <summary>Aims the picked booster at a cell. It is paid for at once, and strikes when its scene has played.</summary>
    public void CashItemUse(Board board)
    {
        var kind = SelectCashItem;
        if (kind == CashItem.None || (kind == CashItem.Lightning && board.m_Item is not { m_Color: not ColorType.None }))
        {
            return;
        }

        CashItemUseApply();
        MatchMgr.RunOnBoard(C0_CashItemUse(board, kind));
    }

    private static bool WasUsedBefore(CashItem kind) => kind switch
    {
        CashItem.Hammer => Save.ItemTutorial1,
        CashItem.Bomb => Save.ItemTutorial2,
        _ => Save.ItemTutorial3,
    };

    private static void MarkFirstUse(CashItem kind)
    {
        string key;
        switch (kind)
        {
            case CashItem.Hammer:
                (Save.ItemTutorial1, key) = (true, StoreKey.ItemTutorial1);
                break;
            case CashItem.Bomb:
                (Save.ItemTutorial2, key) = (true, StoreKey.ItemTutorial2);
                break;
            default:
                (Save.ItemTutorial3, key) = (true, StoreKey.ItemTutorial3);
                break;
        }

        Save.Store(key);
    }

    private void InitBoosters(int stage)
    {
        Array.Clear(CashUseCnt);
        foreach (var slot in Boosters)
        {
            slot.Lock.Active = stage < slot.UnlockStage;
            slot.Highlight.Active = stage == slot.UnlockStage && !WasUsedBefore(slot.Kind);
            CashItemUpdate((int)slot.Kind);
        }
    }

    private void Deselect()
    {
        SelectCashItem = CashItem.None;
        MatchMgr.m_TouchState = TouchState.Switching;
        Array.ForEach(Boosters, slot => slot.IsRaised = false);
        ShowAiming(null);
    }

    private void CashItemUseApply()
    {
        Save.AddBooster(SelectCashItem, -1);
        CashItemUpdate((int)SelectCashItem);
        Deselect();
    }

    private IEnumerator<Wait> C0_CashItemUse(Board board, CashItem c_item)
    {
        var scene = c_item switch
        {
            CashItem.Hammer => Co_Hammer_Scene(board),
            CashItem.Bomb => Co_Bomb_Scene(board),
            _ => Co_Thunder_Scene(board),
        };
        while (scene.MoveNext())
        {
            yield return scene.Current;
        }

        CashUseCnt[(int)c_item]++;
    }

    private IEnumerator<Wait> Co_Hammer_Scene(Board board)
    {
        var scene = PlaceScene(BoosterScenes.PF_Cash_Hammer, board, BoosterScenes.HammerOffset);
        yield return Wait.Seconds(BoosterScenes.HammerHit);
        EffectManager.Instance.HammerEffect(board.GetBoardPos());
        MatchMgr.RunOnBoard(AbilityManager.Instance.Hammer(board));
        yield return Wait.Seconds(BoosterScenes.HammerSeconds - BoosterScenes.HammerHit);
        ObjectPool.Instance.Restore(scene);
    }

    private IEnumerator<Wait> Co_Bomb_Scene(Board board)
    {
        var scene = PlaceScene(BoosterScenes.PF_Cash_Bomb, board, BoosterScenes.BombOffset);
        PlayEffect(Clip.BombIn);
        yield return Wait.Seconds(BoosterScenes.BombLit);
        PlayEffect(Clip.BombOn);
        yield return Wait.Seconds(BoosterScenes.BombHit);
        EffectManager.Instance.HammerEffect(board.GetBoardPos());
        MatchMgr.RunOnBoard(AbilityManager.Instance.CrossBomb(board));
        ObjectPool.Instance.Restore(scene);
    }

    private IEnumerator<Wait> Co_Thunder_Scene(Board board)
    {
        var scene = PlaceScene(BoosterScenes.PF_Cash_Thunder, board, BoosterScenes.ThunderOffset);
        PlayEffect(Clip.Popup);
        yield return Wait.Seconds(BoosterScenes.ThunderSeconds);
        MatchMgr.RunOnBoard(AbilityManager.Instance.ColorThunder(board));
        ObjectPool.Instance.Restore(scene);
    }

    private Node PlaceScene(Template template, Board cell, Vector3 offset)
    {
        var scene = Take(template);
        scene.Position = MatchScreen.FromBoard(cell.GetBoardPos());
        scene.LocalPosition += offset;
        return scene;
    }
}
