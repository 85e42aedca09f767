using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

/// <summary>A swap of the piece in <paramref name="From"/> onto its neighbour, or the drop of a full jelly monster on any cell.</summary>
internal readonly record struct Move(int From, int To, bool IsDrop = false);

/// <summary>
/// The board as a player pictures it after a move: the matches and blasts the move sets off, and the pieces falling.
/// Cells that new pieces will fill stay empty, since nobody knows what is coming.
/// </summary>
internal sealed partial class Position(Terrain terrain, Priorities priorities)
{
    private readonly Spot[] spots = new Spot[CellCount];
    private readonly int[] goalsLeft = new int[priorities.Goals.Length];
    private readonly bool[] moved = new bool[CellCount];
    private int movesMade;
    private float gain;
    private bool iceCreamHit;

    /// <summary>Takes in what the screen shows now.</summary>
    public void Observe()
    {
        for (int cell = 0; cell < CellCount; cell++)
        {
            Board board = terrain.Cells[cell];
            Layer[] stack = terrain.Stacks[cell];
            spots[cell] = new Spot
            {
                Piece = board.m_Item is { } piece ? Piece.Of(piece) : Piece.None,
                Depth = (byte)(stack.Length - 1),
                Hits = (sbyte)stack[^1].Hits,
                Jam = board.m_IsJamBoard,
            };
        }

        for (int goal = 0; goal < goalsLeft.Length; goal++)
        {
            goalsLeft[goal] = priorities.Goals[goal].count;
        }

        blindHit = MeanHitWorth();
    }

    /// <summary>Becomes what <paramref name="before"/> would be after the move.</summary>
    public void Imagine(Position before, Move move)
    {
        before.spots.CopyTo(spots, 0);
        before.goalsLeft.CopyTo(goalsLeft, 0);
        blindHit = before.blindHit;
        gain = before.gain;
        movesMade = before.movesMade + (move.IsDrop ? 0 : 1);
        iceCreamHit = false;

        Play(move);
        Fall();
        Array.Clear(moved);
    }

    /// <summary>Replaces the list's content by every swap that would stand.</summary>
    public void ListSwaps(List<Move> moves)
    {
        moves.Clear();
        for (int cell = 0; cell < CellCount; cell++)
        {
            if (CanSwap(cell))
            {
                AddSwap(moves, cell, StageGrid.Offset(cell, 1, 0));
                AddSwap(moves, cell, StageGrid.Offset(cell, 0, 1));
            }
        }
    }

    /// <summary>Replaces the list's content by the drops of the first full jelly monster, if there is one.</summary>
    public void ListDrops(List<Move> moves)
    {
        moves.Clear();
        int monster = Array.FindIndex(spots, spot => spot.Piece.IsFullMonster);
        for (int cell = 0; monster >= 0 && cell < CellCount; cell++)
        {
            if (spots[cell].Piece.Type == ItemType.Normal && Top(cell).Bursts)
            {
                moves.Add(new Move(monster, cell, IsDrop: true));
            }
        }
    }

    private ref readonly Layer Top(int cell) => ref terrain.Stacks[cell][spots[cell].Depth];

    private bool CanSwap(int cell) => spots[cell].Piece.Has(ItemTraits.Switch) && Top(cell).Swaps;

    private void AddSwap(List<Move> moves, int a, int b)
    {
        if (b == StageGrid.Outside || !CanSwap(b))
        {
            return;
        }

        if (Combine(a, b))
        {
            // A pair goes off where the drag ends, so the two directions differ.
            moves.Add(new Move(a, b));
            moves.Add(new Move(b, a));
            return;
        }

        Exchange(a, b);
        if (ShapeAt(a).Rank > 0 || ShapeAt(b).Rank > 0)
        {
            moves.Add(new Move(a, b));
        }

        Exchange(a, b);
    }

    private bool Combine(int a, int b) =>
        spots[a].Piece.Type.Accepts(spots[b].Piece.Type) || spots[b].Piece.Type.Accepts(spots[a].Piece.Type);

    private void Exchange(int a, int b) => (spots[a].Piece, spots[b].Piece) = (spots[b].Piece, spots[a].Piece);

    private void Play(Move move)
    {
        if (move.IsDrop)
        {
            DropMonster(move.From, move.To);
        }
        else if (Combine(move.From, move.To))
        {
            BurstPair(move.From, move.To);
        }
        else
        {
            Exchange(move.From, move.To);
            moved[move.From] = moved[move.To] = true;
            BurstMatches();
        }
    }

    /// <summary>Lets the pieces fall along the flow. The passes are limited because portals can close the flow into a loop.</summary>
    private void Fall()
    {
        bool falling = true;
        for (int pass = 0; falling && pass < MaxX + MaxY; pass++)
        {
            falling = false;
            for (int cell = CellCount - 1; cell >= 0; cell--)
            {
                if (terrain.IsExit[cell] && spots[cell].Piece.Type.IsFood())
                {
                    Collect(cell);
                }

                falling |= spots[cell].Piece.Type == ItemType.None && Refill(cell);
            }
        }
    }

    private bool Refill(int cell)
    {
        ref readonly Layer top = ref Top(cell);
        if (!top.Holds && top.Panel is not RingPanel)
        {
            return false;
        }

        foreach (int source in terrain.Sources[cell])
        {
            Piece piece = spots[source].Piece;
            if (!piece.Has(ItemTraits.Drop) || !Top(source).Drops || (terrain.IsExit[source] && piece.Type.IsFood()))
            {
                continue;
            }

            if (top.Panel is RingPanel ring)
            {
                if (piece.Type != ItemType.Normal || piece.Color != ring.m_Color)
                {
                    continue;
                }

                WearLayer(cell);
                piece = new Piece(ItemType.Line_X, piece.Color);
            }

            spots[cell].Piece = piece;
            spots[source].Piece = Piece.None;
            moved[cell] = true;
            return true;
        }

        return false;
    }

    /// <summary>One cell: its piece, which layer of its stack is on top, and the hits that layer still takes.</summary>
    private struct Spot
    {
        public Piece Piece;
        public byte Depth;
        public sbyte Hits;
        public bool Jam;
    }
}
