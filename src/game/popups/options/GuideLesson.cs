using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>A how-to-play picture: a board of five by five on which one move plays over and over, beside what the move gives.</summary>
/// <param name="Sketch">The rows, from the top. A letter is a colour, a capital one of the match; see also <see cref="Art"/>.</param>
/// <param name="Step">From the middle cell to the neighbour that is swapped into it, with y up; none for a booster.</param>
/// <param name="Gives">The picture beside the board.</param>
/// <param name="Clears">The cells, counted from the middle, that burst after the match.</param>
internal sealed record GuideLesson(string Sketch, Vector2 Step, string Gives, Func<int, int, char, bool> Clears)
{
    private const int Reach = 2;
    private const float Pitch = 62, PieceSize = 58;
    private const float SwapAt = 1.2f, MatchAt = 1.6f, ClearAt = 2.6f, Length = 3.8f;
    private const string Colours = "rygbpo";

    private static readonly Vector2 Above = Vector2.UnitY, Right = Vector2.UnitX;

    public static readonly IReadOnlyList<GuideLesson> All =
    [
        new("gbypb ypRgo bRgRy ogbyp pyogb", Above, "ui_tick", (_, _, _) => false),
        new("gypoy yrBgo BBgBr ogryp pyogb", Above, "item_04_line_y", (x, _, _) => x == 0) { LeavesPiece = true },
        new("rypob yGGbo bGrGy orbyp pyorb", Right, "item_03_butterfly", (x, y, _) => (x, y) is (0, 0) or (2, -2)) { LeavesPiece = true },
        new("ryPob ygPbo PPrPy orbyg gyorb", Right, "item_05_bomb", (x, y, _) => Math.Abs(x) <= 1 && Math.Abs(y) <= 1) { LeavesPiece = true },
        new("rypgb ygObp bOrOy grOyg pyOrb", Above, "item_06_line_c", (x, y, _) => Math.Abs(x) == Math.Abs(y)) { LeavesPiece = true },
        new("rgpgb bgYbr YYrYY grbog pborb", Above, "item_rainbow", (x, y, piece) => piece == 'r' || (x, y) is (0, 0)) { LeavesPiece = true },
        new("gypoy yrbgo pg*-r obryp pyogb", Right, "Mission_LB", (x, y, _) => Math.Abs(x) <= 1 || Math.Abs(y) <= 1),
        new("gbypb ypRgo bRgRy o###p pyogb", Above, "panel_bread_01", (_, _, piece) => piece == '#') { OnWafers = true },
        new("gbypb yprgo br#ry ogbyp pyogb", Vector2.Zero, "hammer", (x, y, _) => (x, y) is (0, 0)),
    ];

    /// <summary>The match leaves the piece it gives on the middle cell.</summary>
    private bool LeavesPiece { get; init; }

    /// <summary>Wafers lie under the match.</summary>
    private bool OnWafers { get; init; }

    public Node Build()
    {
        var clip = new AnimationClip("lesson", Length) { Loop = true };
        Node floor = Group("Floor"), pieces = Group("Pieces");
        string[] rows = Sketch.Split(' ');
        for (int y = -Reach; y <= Reach; y++)
        {
            for (int x = -Reach; x <= Reach; x++)
            {
                floor.Add(Picture("guide_cell", Pitch).At(x * Pitch, y * Pitch));
                if (OnWafers && y == 0 && Math.Abs(x) <= 1)
                {
                    Burst(clip, floor.Add(Picture("panel_wafer_01", Pitch).At(x * Pitch, 0)), MatchAt + 0.2f);
                }

                AddPiece(clip, pieces, rows[Reach - y][Reach + x], new Vector2(x, y));
            }
        }

        if (LeavesPiece)
        {
            var made = pieces.Add(Picture(Gives, PieceSize));
            var size = Curve.Smooth((MatchAt + 0.1f, 0), (MatchAt + 0.35f, 1.2f), (ClearAt - 0.2f, 1), (ClearAt, 1.5f), (ClearAt + 0.15f, 0));
            clip.Track(size, made.SetScale);
        }

        return Row(0,
            Frame("guide_board", 334, 334, floor, pieces, Pointer(clip)).With(new Animator(clip)),
            Picture("guide_arrow", 40),
            Box(126, 126, Rays(190), Icon(Gives, 108).Pulsing(0.08f)));
    }

    private static string Art(char piece) => piece switch
    {
        '#' => "panel_bread_01",
        '-' => "item_04_line_x",
        '*' => "item_05_bomb",
        _ => $"item_0{Colours.IndexOf(char.ToLowerInvariant(piece)) + 1}",
    };

    private static void Burst(AnimationClip clip, Node node, float time) =>
        clip.Track(Curve.Smooth((time - 0.1f, 1), (time, 1.2f), (time + 0.2f, 0)), node.SetScale);

    private void AddPiece(AnimationClip clip, Node parent, char piece, Vector2 cell)
    {
        var lands = cell == Step ? Vector2.Zero : cell == Vector2.Zero ? Step : cell;
        bool matched = char.IsUpper(piece);
        var light = NodeOf(new Block { Size = new Vector2(PieceSize), CornerRadius = 10, Color = Palette.Cream.WithAlpha(0.85f) });
        light.Active = matched || piece is '-' or '*';
        var node = parent.Add(Group("Piece", light, Picture(Art(piece), PieceSize)));
        clip.Track(Curve.Smooth((SwapAt, 0), (SwapAt + 0.25f, 1)), t => node.LocalPosition = (Vector2.Lerp(cell, lands, t) * Pitch).WithZ(0));
        if (matched || Clears((int)lands.X, (int)lands.Y, piece))
        {
            Burst(clip, node, matched ? MatchAt : LeavesPiece ? ClearAt + 0.05f * lands.Length() : MatchAt + 0.2f);
        }
    }

    /// <summary>The arrow of the swap, or the booster that swings at the middle cell.</summary>
    private Node Pointer(AnimationClip clip)
    {
        if (Step == Vector2.Zero)
        {
            var booster = Picture(Gives, 90).At(-48, 22);
            var swing = Curve.Smooth((SwapAt - 0.3f, 0), (MatchAt - 0.1f, 50), (MatchAt + 0.1f, -40), (ClearAt, 0));
            clip.Track(swing, angle => booster.Rotation = angle);
            return booster;
        }

        var arrow = Picture("guide_arrow", 38).At(Step.X * Pitch / 2, Step.Y * Pitch / 2).Turned((-Step).Angle());
        clip.Track(Curve.Smooth((0, 1), (0.3f, 1.25f), (0.6f, 1), (0.9f, 1.25f), (SwapAt, 1), (SwapAt + 0.1f, 0)), arrow.SetScale);
        return arrow;
    }
}
