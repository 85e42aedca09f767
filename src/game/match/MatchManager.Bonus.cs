namespace Brindlecove.Game;

// Pieces that the player is given: one for each move left in bonus time, after a continue, and for a video.
public sealed partial class MatchManager
{
    private const float BonusBeat = 0.15f;
    private const float PieceChangeTime = 0.1f;
    private const int BonusBombsInTen = 3;

    private Routine? BonusTimeIEnumerator;
    private Routine? _routine;
    private bool _isOnSkip;
    private int _ClearNowScore;
    private int _ClearNowMoveCount;

    /// <summary>The bonus pieces that are still being made.</summary>
    private int CreateCnt;

    /// <summary>The board is still, and the goals are met.</summary>
    private bool HasBonusSettled => m_StepType == StepType.Clear;

    /// <summary>Cuts bonus time short. A formula stands in for all its points; the score board shows them with the result.</summary>
    public void SkipBonusTime()
    {
        if (m_MatchState == MatchState.BonusTime && !_isOnSkip)
        {
            _isOnSkip = true;
            Run(Co_SkipBonusTime());
        }
    }

    /// <summary>Places the pieces of a continue: none for the first, a bomb for the second, a rainbow as well from the third.</summary>
    public void Continue_BonusItem(int continueType, Action complete) => Run(Co_Continue_BonusItem(continueType, complete));

    /// <summary>
    /// Turns pieces into the reward for a video, <paramref name="delay"/> seconds after telling <paramref name="complete"/> where.
    /// </summary>
    public void AD_BonusItem(Action<List<Vector3>>? complete, float delay, ItemType[] types, ColorType[] colors) =>
        Run(Co_AD_BonusItem(complete, delay, types, colors));

    /// <summary>The cells whose piece is a <typeparamref name="T"/> that is free to burst or be replaced.</summary>
    public List<Board> GetItemBoards<T>() where T : Item => m_ListBoard.FindAll(static cell => cell.m_Item is T && IsUsable(cell));

    public Board? GetNormalItemBoard() => GetItemBoards<NormalItem>() is [_, ..] cells ? Chance.Play.Pick(cells) : null;

    /// <summary>Up to <paramref name="cnt"/> different random cells with a normal piece that is standing still.</summary>
    public List<Board> GetNormalItemBoards(int cnt) =>
        Chance.Play.PickSome(GetItemBoards<NormalItem>().Where(static cell => cell.IsStill), cnt);

    /// <summary>The first cell with a piece that bonus time sets off.</summary>
    public Board? GetSpecialItem() => m_ListBoard.Find(static cell => IsUsable(cell)
        && cell.m_Item?.m_ItemType is (>= ItemType.Butterfly and <= ItemType.Rainbow) or ItemType.BonusCross or ItemType.BonusBomb);

    /// <summary>The cells on which a video's reward may land; each level is tried when those before it have none.</summary>
    public List<Board> GetBoardByStep(int level) => level switch
    {
        1 => GetItemBoards<ChameleonItem>(),
        2 => GetItemBoards<MysteryItem>(),
        3 when !MissionMgr.List_MsInfo_PC.Exists(static goal => goal.kind == MissionKind.TimeBomb) => GetItemBoards<TimeBombItem>(),
        _ => GetItemBoards<NormalItem>(),
    };

    /// <summary>Claimed cells are left out: a bonus piece is being made there, or a swap or an ability holds it.</summary>
    private static bool IsUsable(Board cell) => cell is { IsPanelItemExist: true, IsPanelItemBrust: true, m_ItemBrusting: false };

    private static IEnumerator<Wait> Co_CreateSpecailItem(Board board, ItemType type, ColorType color)
    {
        EffectManager.Instance.ItemChangeEffect(board.GetBoardPos());
        yield return Wait.Seconds(PieceChangeTime);
        SoundManager.Instance.PlayEffect(Clip.Tm);
        board.GenItem(type, color, 0, false, false, false);
        board.m_MatchingCheck = true;
    }

    private void BonusTime()
    {
        (_ClearNowScore, _ClearNowMoveCount) = (GameScore, m_CSD.limit_Move);
        BonusTimeIEnumerator = Run(Co_BonusTime());
    }

    private IEnumerator<Wait> Co_BonusTime()
    {
        int moves = m_CSD.limit_Move;
        if (moves < 1)
        {
            yield return Wait.Seconds(1);
        }
        else
        {
            SoundManager.Instance.PlayEffect(Clip.BonusTime);
            SoundManager.Instance.StopBGM(false, MusicFade);
            m_UIMgr.BonusTime();
            yield return Wait.Seconds(0.6f);
            SoundManager.Instance.PlayBGM(Clip.ClearBgm, true, true, 1);
        }

        while (moves >= 1)
        {
            if (GetNormalItemBoard() is { } cell)
            {
                m_UIMgr.MoveLimitSetting(--moves);
                Run(CreateBonusItem(cell));
                yield return Wait.Seconds(BonusBeat);
                continue;
            }

            yield return Wait.For(_routine = Run(Co_AllBrustSpecialPiece()));
            if (GetItemBoards<NormalItem>().Count == 0)
            {
                // The board is at rest and no normal piece came, so none will.
                break;
            }
        }

        yield return Wait.For(_routine = Run(Co_AllBrustSpecialPiece()));
        SetMatchState(MatchState.GameClear);
    }

    private IEnumerator<Wait> CreateBonusItem(Board board)
    {
        // Claimed from the moment it is chosen, so that it is neither chosen again nor gone when its turn comes.
        CreateCnt++;
        board.Claim(CellClaim.Piece);
        SoundManager.Instance.PlayEffect(Clip.MoveMake);
        yield return Wait.EndOfFrame;
        EffectManager.Instance.ItemChangeEffect(board.GetBoardPos());
        yield return Wait.Seconds(PieceChangeTime);
        ItemType type = Chance.Play.Range(0, 10) < BonusBombsInTen ? ItemType.BonusBomb : ItemType.BonusCross;
        board.GenItem(type, ColorType.None, 0, false, true, false);
        board.Release(CellClaim.Piece);
        CreateCnt--;
    }

    /// <summary>Sets off every special piece, also those that appear meanwhile, and ends when the board is at rest without any.</summary>
    private IEnumerator<Wait> Co_AllBrustSpecialPiece()
    {
        while (CreateCnt > 0)
        {
            yield return Wait.EndOfFrame;
        }

        do
        {
            while (GetSpecialItem() is { } cell)
            {
                cell.Brust(false, 0, true, true, ItemType.None);
                ResumeMatching();
                yield return Wait.Seconds(BonusBeat);
            }

            yield return Wait.Until(() => HasBonusSettled);
        }
        while (GetSpecialItem() is not null);
    }

    private IEnumerator<Wait> Co_SkipBonusTime()
    {
        BonusTimeIEnumerator?.Stop();
        _routine?.Stop();
        SetStep(StepType.Clear);
        yield return Wait.EndOfFrame;

        int moves = _ClearNowMoveCount;
        int cells = m_ListBoard.Count(cell => cell.m_DefaultPanel is not null);
        Log.Info($"RemainMoveCount: {moves}");
        GameScore = _ClearNowScore;
        if (moves >= 1)
        {
            int luck = Chance.Play.Range(0, 4);
            GameScore += (310 * moves) + (10 * cells) + (60 * luck) + (int)(Math.Log(Math.Max(cells, 1)) * 10 * luck);
        }

        SetMatchState(MatchState.GameClear);
    }

    private IEnumerator<Wait> Co_Continue_BonusItem(int continueType, Action complete)
    {
        (ItemType Type, ColorType Color)[] gifts = [(ItemType.Bomb, ColorType.Rnd), (ItemType.Rainbow, ColorType.None)];
        foreach ((ItemType type, ColorType color) in gifts.Take(continueType))
        {
            if (GetNormalItemBoard() is { } cell)
            {
                yield return Wait.For(Run(Co_CreateSpecailItem(cell, type, color)));
            }
        }

        complete();
    }

    private IEnumerator<Wait> Co_AD_BonusItem(Action<List<Vector3>>? complete, float delay, ItemType[] types, ColorType[] colors)
    {
        // The cells are chosen at once, whatever the turn is doing. A turn that goes on meanwhile matches, bursts and moves their
        // pieces as any others, and each reward replaces whatever stands in its cell when it lands. Until then the player may not
        // swap that piece away, which would carry the reward off with it, and the board is not at rest while a piece is on its way.
        List<Board> chosen = [];
        foreach (ItemType _ in types)
        {
            if (PickRewardCell(chosen) is { } cell)
            {
                cell.Claim(CellClaim.Swap);
                chosen.Add(cell);
            }
            else
            {
                Log.Error("GetItemBoard is NULL. Can NOT Add AdBonus.");
            }
        }

        complete?.Invoke(chosen.ConvertAll(cell => cell.GetBoardPos()));
        yield return Wait.Seconds(delay);
        foreach ((int i, Board cell) in chosen.Index())
        {
            yield return Wait.For(Run(Co_CreateSpecailItem(cell, types[i], colors[i])));
            cell.Release(CellClaim.Swap);
        }

        // A turn that the player started while the box opened goes on by itself: taken back to matching, it would cut an
        // obstacle's step short.
        if (m_StepType == StepType.Wait)
        {
            ResumeMatching();
        }
    }

    private Board? PickRewardCell(List<Board> chosen)
    {
        const int Levels = 4;
        List<Board>? cells = Enumerable.Range(0, Levels)
            .Select(level => GetBoardByStep(level).FindAll(cell => !m_CSD.focus.Contains(cell.Index) && !chosen.Contains(cell)))
            .FirstOrDefault(level => level.Count > 0);
        return cells is null ? null : Chance.Play.Pick(cells);
    }
}
