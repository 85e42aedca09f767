using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

// How good a position is: what was gained on the way to it, and what it promises or threatens.
internal sealed partial class Position
{
    private const float Win = 5000;
    private const float SpecialsSideBySide = 7;
    private const float MonsterBite = 0.9f;
    private const float IceCreamSpread = 4;

    /// <summary>Specials lose their promise over the last moves, as the chances to use them run out.</summary>
    private const float LastMoves = 4;

    /// <summary>The cost of leaving a time bomb, by the moves its fuse has left.</summary>
    private static readonly float[] FuseThreat = [1500, 160, 80, 48, 32, 22, 16, 12, 9];

    /// <summary>The pairs a stage may ask for; either line piece stands for both.</summary>
    private static readonly ItemType[] PairHalves = [ItemType.Line_X, ItemType.Line_C, ItemType.Bomb, ItemType.Rainbow];

    private readonly List<int> specials = [];

    public bool IsWon => Array.TrueForAll(goalsLeft, static left => left <= 0);

    public float Worth() => Worth(movesMade);

    /// <summary>The worth after one more move that changes nothing.</summary>
    public float WorthAfterIdleMove() => Worth(movesMade + 1);

    private float Worth(int movesMade)
    {
        int movesLeft = priorities.MovesLeft - movesMade;
        if (IsWon)
        {
            return gain + Win;
        }

        float threat = IceCreamPanel.m_Count + IceCreamCreatorPanel.m_Count > 0 && !iceCreamHit
            ? IceCreamSpread + priorities.Unit(MissionKind.IceCream)
            : 0;
        float promise = 0;
        specials.Clear();
        for (int cell = 0; cell < CellCount; cell++)
        {
            Piece piece = spots[cell].Piece;
            switch (piece.Type)
            {
                case ItemType.None or ItemType.Normal:
                    break;
                case ItemType.TimeBomb:
                    int fuse = piece.Count - movesMade;
                    threat += fuse >= movesLeft ? 0 : FuseThreat[Math.Clamp(fuse, 0, FuseThreat.Length - 1)];
                    break;
                case ItemType.ZuruzUro:
                    promise += MonsterBite * Math.Min(piece.Count, ZuruzUro.MaxEatCnt);
                    break;
                case ItemType.Spiral or ItemType.Donut:
                    threat += 1;
                    break;
                case var type when type.IsFood():
                    threat += priorities.FoodStep * terrain.ExitDistance[cell];
                    break;
                case var type when type.IsMatchMade() || type == ItemType.Ghost:
                    promise += Promise(cell, type);
                    specials.Add(cell);
                    break;
            }
        }

        return gain - threat + ((promise + PairGoalPromise()) * Math.Clamp(movesLeft / LastMoves, 0, 1));
    }

    private float Promise(int cell, ItemType type)
    {
        float promise = type switch
        {
            ItemType.Rainbow or ItemType.Ghost => 8 + (9 * blindHit),
            _ => 3 + (3 * blindHit),
        };
        foreach (int other in specials)
        {
            promise += Geometry.Distance(cell, other) == 1 && CanSwap(cell) && CanSwap(other) ? SpecialsSideBySide : 0;
        }

        return promise + (0.6f * priorities.Unit(type.GoalKind()));
    }

    /// <summary>A goal that asks for a pair is served by making its two halves, keeping them, and bringing them together.</summary>
    private float PairGoalPromise()
    {
        float promise = 0;
        for (int lead = 0; specials.Count > 0 && lead < PairHalves.Length; lead++)
        {
            for (int partner = 0; partner <= lead; partner++)
            {
                float unit = priorities.Unit(PairHalves[lead].PairGoalKind(PairHalves[partner]));
                promise += unit > 0 ? unit * PairProgress(PairHalves[lead], PairHalves[partner]) : 0;
            }
        }

        return promise;
    }

    private float PairProgress(ItemType first, ItemType second)
    {
        float progress = 0;
        int halves = 0;
        foreach (int a in specials)
        {
            halves += Is(a, first) || Is(a, second) ? 1 : 0;
            foreach (int b in specials)
            {
                if (a != b && Is(a, first) && Is(b, second))
                {
                    progress = Math.Max(progress, 0.1f + (0.35f / Geometry.Distance(a, b)));
                }
            }
        }

        return progress + (0.14f * Math.Min(halves, 2)) + (0.05f * Math.Clamp(halves - 2, 0, 3));

        bool Is(int cell, ItemType half) => spots[cell].Piece.Type.GoalKind() == half.GoalKind();
    }
}
