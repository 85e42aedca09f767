namespace Brindlecove.Game;

/// <summary>A group of two or three clouds that drifts once across the map while it is shown.</summary>
public sealed class Cloud : Component, IPerFrame
{
    private const float Pace = 0.2f;
    private const int DriftFrames = 3500;
    private const float LeftwardHeadStart = 300;

    private static readonly int[][] Groupings = [[0, 1, 2], [0, 2], [1, 2], [0, 1]];

    public readonly List<Node> cloudlist = [];

    /// <summary>0 drifts to the left, 1 to the right.</summary>
    public int dir;

    public float movegab = Pace;

    private int framesDrifted;

    public float nowpos => framesDrifted * Pace;

    public float despos => DriftFrames * Pace;

    void IPerFrame.OnFrame()
    {
        if (nowpos < despos)
        {
            framesDrifted++;
            Node.LocalPosition += new Vector3(movegab, 0, 0);
        }
    }

    protected override void OnCreate()
    {
        int[] shown = Chance.Decor.Pick(Groupings);
        for (int i = 0; i < cloudlist.Count; i++)
        {
            cloudlist[i].Active = shown.Contains(i);
        }

        dir = Chance.Decor.Range(0, 2);
        movegab = dir == 0 ? -Pace : Pace;
        Node.LocalPosition += new Vector3(dir == 0 ? LeftwardHeadStart : 0, Chance.Decor.Range(200, 300), 0);
    }
}
