/*
 * Reckons what a swap or a monster drop is worth by playing its hits out on the imagined board in
 * `spots`, adding to `gain` as it goes. `BurstPair` and `DropMonster` set off the first blasts.
 * Each `Hit` clears the piece, wears the panel and queues a special piece in `lit`, and
 * `FireSpecials` then works through that queue, which its own blasts may lengthen. `wave` and
 * `lastHitWave` limit how often `HitLayer` wears a panel, so `BeginWave` has to come before each
 * separate blast. Effects that depend on chance change no cell and only add an average worth.
 */
using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

// What hits do to pieces and panels, and the blasts of the special pieces.
internal sealed partial class Position
{
    // A blast whose aim is left to chance is reckoned as so many cells of average worth.
    private const int RainbowCells = 14;
    private const int OwlCells = 24;
    private const int CarriedBlastCells = 8;
    private const int CakeCells = 70;

    /// <summary>
    /// The piece is kept beside its cell because `Collect` has already emptied the spot by the time
    /// it fires.
    /// </summary>
    private readonly Queue<(int Cell, Piece Piece)> lit = new();
    /// <summary>
    /// Holds the wave in which `HitLayer` last wore each cell; raising `wave` makes all older
    /// entries stale without clearing the array.
    /// </summary>
    private readonly int[] lastHitWave = new int[CellCount];
    private int wave;
    private float blindHit;

    /// <summary>A panel takes one hit from everything that reaches it at about the same moment.</summary>
    private void BeginWave() => wave++;

    private void Hit(int cell)
    {
        Piece piece = spots[cell].Piece;
        if (piece.Has(ItemTraits.Burst) && Top(cell).Bursts)
        {
            // Emptying the spot before queuing keeps a second hit from collecting or firing the
            // same piece again, so chains of specials come to an end.
            Collect(cell);
            if (piece.Type.IsMatchMade() || piece.Type is ItemType.Ghost or ItemType.Key)
            {
                lit.Enqueue((cell, piece));
            }

            // Pieces that burst through a neighbour do not pass the burst on, so a row of them
            // does not go off from end to end.
            if (!piece.Has(ItemTraits.BurstByNeighbour))
            {
                HitNeighbours(cell, piece.Color);
            }
        }

        // Runs whether or not a piece burst, so an empty cell's panel still wears.
        HitLayer(cell);
    }

    private void Collect(int cell)
    {
        Piece piece = spots[cell].Piece;
        spots[cell].Piece = Piece.None;
        bool plain = piece.Type == ItemType.Normal;
        gain += priorities.Stirring[cell];
        Earn(plain ? (MissionKind)piece.Color : piece.Type.GoalKind(), 1);
        Earn(MissionKind.Score, ItemTemplate.Of(piece.Type).DestoryScore);
    }

    /// <summary>
    /// A neighbour gives up either its piece or a hit on its panel, not both. The colour matters
    /// only to a cracker panel, which ignores bursts of another colour.
    /// </summary>
    private void HitNeighbours(int cell, ColorType color)
    {
        foreach (int neighbour in Geometry.Neighbours[cell])
        {
            ref readonly Layer top = ref Top(neighbour);
            if (spots[neighbour].Piece.Has(ItemTraits.BurstByNeighbour) && top.Bursts)
            {
                Collect(neighbour);
            }
            else if (top.Panel is { ArountBrust: true } panel && (panel is not CrackerPanel cracker || cracker.m_Color == color))
            {
                HitLayer(neighbour);
            }
        }
    }

    /// <summary>
    /// Two pieces bursting beside a panel with 2 hits left, in one wave, take it to 1 and not to 0.
    /// </summary>
    private void HitLayer(int cell)
    {
        if (Top(cell).Panel is { PanelBrust: true } && spots[cell].Hits > 0 && lastHitWave[cell] != wave)
        {
            lastHitWave[cell] = wave;
            WearLayer(cell);
        }
    }

    /// <summary>
    /// Skips the wave check, so callers must know that the cell has a panel. The layer's worth is
    /// read before `Hits` and `Depth` change, as it is looked up by depth.
    /// </summary>
    private void WearLayer(int cell)
    {
        ref Spot spot = ref spots[cell];
        Panel panel = Top(cell).Panel!;
        gain += priorities.LayerHit[cell][spot.Depth];
        iceCreamHit |= panel is IceCreamPanel;
        Earn(panel.Goal, 1);
        Earn(MissionKind.Score, panel.DestoryScore);
        spot.Hits--;
        if (panel is CakePanel)
        {
            // The hit that releases a cake is worth the whole board, and every hit before it brings that nearer.
            HitBlindly(CakeCells / CakePanel.HitsToRelease);
        }
        else if (spot.Hits == 0 && panel.PanelDestroy)
        {
            // Uncovers the layer beneath with its own full count of hits. A panel that is not
            // destroyed stays at 0 hits, and `HitLayer` then passes it by.
            spot.Depth--;
            spot.Hits = (sbyte)Top(cell).Hits;
        }
    }

    /// <summary>
    /// Pays only the first unfinished goal of the kind, and no more than it still lacks: 100 points
    /// towards a goal lacking 30 earn 30 units and leave it at -70, after which it is skipped.
    /// </summary>
    private void Earn(MissionKind kind, int amount)
    {
        float unit = priorities.Unit(kind);
        for (int goal = 0; unit > 0 && goal < goalsLeft.Length; goal++)
        {
            if (priorities.Goals[goal].kind == kind && goalsLeft[goal] > 0)
            {
                gain += unit * Math.Min(amount, goalsLeft[goal]);
                goalsLeft[goal] -= amount;
                return;
            }
        }
    }

    /// <summary>Lays jam where the cell can take it. False when the cell stops jam from being carried further.</summary>
    private bool LayJam(int cell)
    {
        bool possible = Top(cell).Holds && Top(cell).Bursts && !terrain.NeverCounts[cell];
        if (possible && !spots[cell].Jam)
        {
            spots[cell].Jam = true;
            Earn(MissionKind.Jam, 1);
        }

        // A cell that never counts gets no jam but lets it pass, and one that already has jam
        // passes it on without earning again.
        return possible || terrain.NeverCounts[cell];
    }

    private void FireSpecials()
    {
        while (lit.TryDequeue(out (int Cell, Piece Piece) next))
        {
            // Each special has a wave of its own, so two bombs beside the same panel wear it
            // twice.
            BeginWave();
            Fire(next.Cell, next.Piece.Type);
        }
    }

    private void Fire(int cell, ItemType type)
    {
        switch (type)
        {
            case ItemType.Line_X:
                Shoot(cell, SQR_DIR.LEFT, SQR_DIR.RIGHT);
                break;
            case ItemType.Line_Y:
                Shoot(cell, SQR_DIR.TOP, SQR_DIR.BOTTOM);
                break;
            case ItemType.Line_C:
                Shoot(cell, SQR_DIR.TOPRIGHT, SQR_DIR.BOTTOMRIGHT);
                break;
            case ItemType.Bomb:
                Blast(cell, 1, spots[cell].Jam);
                break;
            case ItemType.Butterfly:
                SendButterfly(cell);
                break;
            case ItemType.Rainbow:
                HitBlindly(RainbowCells);
                break;
            case ItemType.Ghost:
                HitBlindly(OwlCells);
                break;
            case ItemType.Key:
                OpenBottles();
                break;
        }
    }

    /// <summary>Shoots in every direction from the first to the last.</summary>
    private void Shoot(int from, SQR_DIR first, SQR_DIR last)
    {
        // Walks the values of `SQR_DIR` in order, so the blasts depend on how that enum is
        // arranged.
        for (SQR_DIR direction = first; direction <= last; direction++)
        {
            Shoot(from, new ShotPath(direction, direction));
        }
    }

    /// <summary>
    /// The centre itself is not hit. The first step follows `From` and the later ones `Toward`, so
    /// a shot can start to one side and run parallel to another.
    /// </summary>
    private void Shoot(int centre, ShotPath shot)
    {
        bool jam = spots[centre].Jam;
        for (Board? next = terrain.Cells[centre][shot.From]; next is not null; next = next[shot.Toward])
        {
            int cell = next.Index;
            // Must be read before `Hit`, which may remove the very piece or panel that stops the
            // shot. The stopper takes the hit but no jam, and shields what lies behind it.
            bool stops = spots[cell].Piece.Type == ItemType.Spiral || Top(cell).Panel is S_TreePanel;
            jam = jam && !stops && LayJam(cell);
            Hit(cell);
            if (stops)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Covers a square without its centre: up to 8 cells for radius 1 and 24 for radius 2, fewer at
    /// the edge of the grid.
    /// </summary>
    private void Blast(int centre, int radius, bool jam)
    {
        for (int dy = -radius; dy <= radius; dy++)
        {
            for (int dx = -radius; dx <= radius; dx++)
            {
                if (StageGrid.Offset(centre, dx, dy) is not StageGrid.Outside and var cell && cell != centre)
                {
                    Strike(cell, jam);
                }
            }
        }
    }

    private void Strike(int cell, bool jam)
    {
        if (jam)
        {
            // The result is ignored because a cell that refuses jam does not keep it from the rest
            // of a blast, as it does along a shot.
            LayJam(cell);
        }

        Hit(cell);
    }

    /// <summary>
    /// Leaves `spots` and `goalsLeft` alone, so later hits are reckoned as if these cells were
    /// untouched.
    /// </summary>
    private void HitBlindly(int cells) => gain += blindHit * cells;

    /// <summary>A butterfly finds one step of some goal, unless the goal is one it cannot serve.</summary>
    private void SendButterfly(int from)
    {
        float best = 0;
        foreach (MissionInfo goal in priorities.Goals)
        {
            // A jam goal counts only if the butterfly starts from jam, and of the `OrderS` goals
            // only time bombs count. A stele step is a third of its unit, so a unit of 6 gives 2.
            best = Math.Max(best, goal.type switch
            {
                MissionType.Food => priorities.FoodStep,
                MissionType.Stele => priorities.Unit(goal.kind) / 3,
                MissionType.Jam when !spots[from].Jam => 0,
                MissionType.OrderS when goal.kind != MissionKind.TimeBomb => 0,
                _ => priorities.Unit(goal.kind),
            });
        }

        gain += best + blindHit;
    }

    private void OpenBottles()
    {
        foreach (BottleCagePanel bottle in Board.m_ListBottlePanel)
        {
            // The list comes from the real board, so this leaves out bottles that are covered or
            // already opened in the imagined one.
            if (Top(bottle.m_Board.Index).Panel == bottle)
            {
                WearLayer(bottle.m_Board.Index);
            }
        }
    }

    private void DropMonster(int from, int to)
    {
        BeginWave();
        Strike(to, spots[from].Jam);
        // Reads the target's jam after the strike, so jam that the monster brought along spreads
        // to the cells around.
        Blast(to, 1, spots[to].Jam);
        FireSpecials();
        spots[from].Piece = Piece.None;
        // Put down only after all blasts are done, so they cannot hit it, and with a count of 0,
        // so it has to eat again.
        spots[to].Piece = new Piece(ItemType.ZuruzUro, ColorType.None);
    }

    private void BurstPair(int from, int to)
    {
        bool draggedLeads = spots[from].Piece.Type.Accepts(spots[to].Piece.Type);
        (int leadCell, int partnerCell) = draggedLeads ? (from, to) : (to, from);
        ItemType lead = spots[leadCell].Piece.Type;
        Piece partner = spots[partnerCell].Piece;

        BeginWave();
        // `Consume` does not queue the piece, so the lead does not fire singly on top of the
        // pair's joint effect.
        Consume(leadCell);
        Earn(lead.PairGoalKind(partner.Type), 1);
        if (lead == ItemType.Ghost)
        {
            // An ordinary hit, so a special partner is queued and still fires by itself.
            Hit(partnerCell);
            HitBlindly(OwlCells);
        }
        else if (lead == ItemType.Rainbow && partner.Type != ItemType.Rainbow)
        {
            // The partner is left on the board, where `BurstColor` meets it among the pieces of
            // its colour. `partner` is a copy and stays valid once that cell is emptied.
            BurstColor(partner, spots[partner.Type.IsMatchMade() ? to : leadCell].Jam);
        }
        else
        {
            Consume(partnerCell);
            FirePair(to, lead, partner.Type);
        }

        FireSpecials();
    }

    private void Consume(int cell)
    {
        Collect(cell);
        HitLayer(cell);
    }

    /// <summary>A rainbow takes every piece of its partner's colour, first turning the plain ones into a special partner's kind.</summary>
    private void BurstColor(Piece partner, bool jam)
    {
        for (int cell = 0; cell < CellCount; cell++)
        {
            ref Piece piece = ref spots[cell].Piece;
            if (piece.Color != partner.Color)
            {
                continue;
            }

            if (partner.Type.IsMatchMade() && piece.Type == ItemType.Normal)
            {
                // Credits the plain piece's colour now, because once converted it is collected as
                // the partner's kind.
                Earn((MissionKind)piece.Color, 1);
                // Lines alternate by cell index, 12 giving `Line_X` and 13 `Line_Y`, so the same
                // swap is weighed alike each time.
                ItemType anyLine = cell % 2 == 0 ? ItemType.Line_X : ItemType.Line_Y;
                piece = new Piece(partner.Type.IsLine() ? anyLine : partner.Type, piece.Color);
            }

            Strike(cell, jam);
        }
    }

    /// <summary>
    /// The order of the tests matters. A rainbow lead gets here only with a second rainbow, since
    /// `BurstPair` sends its other partners to `BurstColor`. The joint blast starts from the cell
    /// dragged to, whichever piece leads.
    /// </summary>
    private void FirePair(int centre, ItemType lead, ItemType partner)
    {
        if (partner == ItemType.Butterfly)
        {
            for (int flight = 0; flight < (lead == ItemType.Butterfly ? 3 : 1); flight++)
            {
                SendButterfly(centre);
            }

            HitBlindly(lead == ItemType.Butterfly ? 0 : CarriedBlastCells);
        }
        else if (lead == ItemType.Rainbow || partner == ItemType.Bomb)
        {
            Blast(centre, lead == ItemType.Rainbow ? MaxX : 2, spots[centre].Jam);
        }
        else if (lead == ItemType.Bomb)
        {
            foreach (ShotPath shot in partner == ItemType.Line_C ? AbilityManager.BombCrossShots : AbilityManager.BombLineShots)
            {
                Shoot(centre, shot);
            }
        }
        else
        {
            Shoot(centre, SQR_DIR.TOP, lead == ItemType.Line_C ? SQR_DIR.BOTTOMRIGHT : SQR_DIR.RIGHT);
        }
    }

    /// <summary>What a hit on a cell picked at random is worth.</summary>
    private float MeanHitWorth()
    {
        float sum = 0;
        int cells = 0;
        for (int cell = 0; cell < CellCount; cell++)
        {
            if (terrain.IsOpen[cell])
            {
                Spot spot = spots[cell];
                cells++;
                sum += priorities.Stirring[cell] + priorities.LayerHit[cell][spot.Depth] + priorities.Unit(Top(cell).Goal);
                sum += spot.Piece.Type == ItemType.Normal ? priorities.Unit((MissionKind)spot.Piece.Color) : 0;
            }
        }

        // The divisor is at least 1, so a board without open cells gives no division by zero. The
        // score of one plain piece is added after averaging, as each hit is taken to earn it.
        return (sum / Math.Max(cells, 1)) + (priorities.Unit(MissionKind.Score) * ItemTemplate.Of(ItemType.Normal).DestoryScore);
    }
}
