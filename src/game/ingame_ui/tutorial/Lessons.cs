/*
 * Lists the tutorial pages as data, which TutorialManager reads through its List_TutoInfo.
 * Tutorial_Start picks out the pages of one stage within a range of page numbers, and the manager
 * then shows them one after another on the same board. A page that has two places to touch ends
 * with a swap, while one without any waits for its button. The static import lets the HUD parts
 * stand here by their bare names; their numbers take part in finding the node to point at,
 * together with the stage and page.
 */
using static Brindlecove.Game.HudPart;

namespace Brindlecove.Game;

/// <summary>
/// The tutorial pages of every stage that brings something new. Cells are written as in stage sketches, column first: "2-4,3" is three
/// cells of row 3. Each stage's board is set so that its swaps work; after changing one, run the tutorial tests.
/// </summary>
public static partial class Lessons
{
    /// <summary>
    /// The lessons are grouped by theme, so stage numbers jump about; that is harmless because
    /// pages are looked up by stage. Within one lesson the order matters, as pages are shown in
    /// list order and each meets the board that the last one left. Lesson 2 first swaps 3,4 with
    /// 3,5, and its second page goes on from 3,5 to 3,6, so changing the first page can spoil the
    /// second. A cell list may join several ranges: "0-2,5 2,3-4" is columns 0 to 2 of row 5 plus
    /// rows 3 and 4 of column 2, five cells in all.
    /// </summary>
    public static readonly IReadOnlyList<TutorialInfo> Pages =
    [
        // Swapping, and the special pieces.
        .. Lesson(stage: 1, firstText: 2100, Greet(), Swap("3,2", "3,3", "2-4,3"), PointAt(GoalPlate).Cheering(), PointAt(MovesDial)),
        .. Lesson(2, 2110, Swap("3,4", "3,5", "1-4,5", refill: "ryg"), Swap("3,5", "3,6", "3-5,6")),
        .. Lesson(3, 2120, Swap("5,3", "4,3", "3-4,3-4", refill: "ryg"), Swap("4,4", "4,5", "4-6,5")),
        .. Lesson(4, 2130,
            Swap("3,5", "2,5", "0-2,5 2,3-4", refill: "bypg"),
            Swap("6,6", "6,5", "5-7,5 6,3-4", refill: "bypr"),
            Swap("2,5", "2,6", "2-4,6")),
        .. Lesson(5, 2140, Swap("4,3", "4,4", "2-6,4", refill: "rgbp"), Swap("4,4", "4,5")),
        .. Lesson(7, 2160, Swap("4,4", "5,4"), Show("").Cheering()),

        // The boosters.
        .. Lesson(9, 2170, PointAt(Hammer).Cheering(), PointAt(Hammer, "2,6 4,6 6,6")),
        .. Lesson(17, 2200, PointAt(Bomb).Cheering(), PointAt(Bomb, "0-8,4 4,2-7")),
        .. Lesson(26, 2230, PointAt(Thunder).Cheering(), PointAt(Thunder, "3,2 5,2 2,3-4 4,3 6,3-4 3,5 5,5 4,6")),

        // Goals.
        .. Lesson(6, 2150, Swap("3,2", "3,3", "2-4,3"), PointAt(GoalPlate).Cheering()),
        .. Lesson(14, 2190, PointAt(GoalPlate), PointAt(ScorePlate)),
        .. Lesson(19, 2210, Swap("4,5", "3,5", "3,2-5"), Show("1-5,6").WithEdges("1-5,6")),
        .. Lesson(36, 2260, Swap("4,4", "3,4", "3,3-5"), PointAt(GoalPlate).Cheering()),
        .. Lesson(51, 2290, Swap("4,3", "4,4", "3-5,4"), Show("1-7,5-6 3-5,7")),
        .. Lesson(69, 2320, Swap("4,5", "4,6", "3-5,6"), Show("2-6,8").WithEdges("2-6,8")),

        // Blocks and cages.
        .. Lesson(11, 2180, Swap("4,3", "4,4", "3-5,4-5"), Show("2,6 4,6 6,6")),
        .. Lesson(22, 2220, Show("3,2 5,2 2,3-4 6,3-4 3,4-5 5,5 4,6"), Swap("4,3", "4,4", "3-5,4")),
        .. Lesson(28, 2240, Show("3-5,5 2,6 4,6-7 6,6 1,5 7,5 1,7 7,7"), Swap("4,3", "4,4", "3-5,4-5")),
        .. Lesson(46, 2280, Swap("4,3", "4,4", "3-5,4-5"), Show("1-7,5 2-6,6 3-5,7 4,8")),
        .. Lesson(90, 2350, Swap("4,3", "4,4", "3-5,4 4,5"), Show("0,6-7 8,6-7 1,7 3-5,7 7,7")),
        .. Lesson(105, 2370, Swap("3,3", "3,4", "3-5,4 3-4,5-6"), Show("3-4,5-6")),
        .. Lesson(129, 2400, Show("1-7,8"), Swap("4,4", "4,5", "3-5,5 1-7,8")),
        .. Lesson(147, 2420, Show("4,6 1-2,7 6-7,7 0,5 8,5"), Swap("5,4", "5,5", "3-5,5 4,4 4,6")),
        .. Lesson(156, 2430, Swap("4,3", "4,4", "3-5,4 4,5"), Show("2,6 6,6 3,7 5,7 2-6,8")),
        .. Lesson(186, 2460, Swap("3,3", "3,4", "3-5,4 3-4,5-6"), Show("3-4,5-6").Cheering()),
        .. Lesson(208, 2480, Show("4,6"), Swap("4,3", "4,4", "3-5,4-5")),

        // Pieces with ways of their own.
        .. Lesson(32, 2250, Swap("4,7", "4,6", "3-5,6-7"), PointAt(GoalPlate)),
        .. Lesson(63, 2310, Swap("4,3", "4,4", "2-6,4-5"), PointAt(GoalPlate)),
        .. Lesson(83, 2340, Show("2-3,4 6,4 4,6"), Swap("4,3", "4,4", "3-5,4")),
        .. Lesson(97, 2360, Swap("3,2", "4,2", "4,1-3", refill: "ggggggggggrb"), Tap("4,3").Cheering()),
        .. Lesson(113, 2380, Swap("4,3", "4,4", "3-5,4"), Show("").Cheering()),
        .. Lesson(138, 2410, Swap("4,3", "4,4", "3-5,4"), Show("1-7,2-6")),
        .. Lesson(166, 2440, Swap("4,4", "4,5"), Show("").Cheering()),

        // How pieces flow.
        .. Lesson(41, 2270, Show("1-7,1-5"), Swap("4,3", "5,3", "5,2-4")),
        .. Lesson(57, 2300, Show("0-3,5 5-8,2").WithEdges("0-3,5", "5-8,2"), Swap("6,4", "6,5", "5-7,5")),
        .. Lesson(76, 2330, Show("0-8,4"), Swap("4,2", "4,3", "3-5,3 0-8,4")),
        .. Lesson(121, 2390, Show("2,0 4,0 6,0").Below(), Swap("5,3", "4,3", "4,0-4").Below()),
        .. Lesson(176, 2450, Show("2-6,6"), Swap("4,3", "4,4", "3-5,4 2-6,6")),
        .. Lesson(197, 2470, Show("0-2,1-3 6-8,1-3 2,0 6,0").Below(), Swap("3,4", "3,5", "2-4,5")),
    ];
}
