/*
 * Builds and drives pieces of the stage map: a cell with its own gate and gold box, and a cover
 * that shatters over a cell. StageItem.Build puts a gateway and a GoldBox into the cell, and Show
 * then copies one stage record onto them. The box opens through its animator, whose clip calls
 * back into the box when it ends. BreakableStage stands apart: StageItemManager hangs it on a node
 * with Init and starts it with Run, and the caller's callback fires as the cover breaks.
 */
using System.Globalization;

namespace Brindlecove.Game;

/// <summary>A closed gold box that can burst open. This map shows none.</summary>
public sealed class GoldBox : Component
{
    public const string OpenFlag = "BOX_OPEN";

    public Animator ani = null!;
    public Node openGoldbox = null!;

    /// <summary>The closed box and, hidden beside it, the open one.</summary>
    public static Node Build(out GoldBox box)
    {
        box = new GoldBox();
        var closed = Picture("chest_closed", 90);
        box.ani = new Animator(
            new AnimationClip("Closed", 0),
            new AnimationClip("Open", 0.6f).Track(Wobble.Shake(0.6f, 10), angle => closed.Rotation = angle).AtEnd(box.ChangeGoldBox)
        ).When(OpenFlag, "Open");
        return Group("GoldBox", closed.With(box, box.ani), Picture("chest_open", 90).As(out box.openGoldbox).Hidden());
    }

    /// <summary>
    /// Only starts the opening: the flag selects the 0.6 second Open clip, and the clip's end calls
    /// ChangeGoldBox, which swaps the pictures and sets m_isTouch again.
    /// </summary>
    public void openAniSetting()
    {
        ani.SetBool(OpenFlag, true);
        GameManager.Instance.m_isTouch = false;
    }

    public void ChangeGoldBox()
    {
        ani.SetBool(OpenFlag, false);
        // Node is the closed picture, which carries this component. The open one is its sibling,
        // not its child, so it can still be shown.
        Node.Active = false;
        openGoldbox.Active = true;
        Log.Info("ChangeGoldBox::::::::::::::::::");
        GameManager.Instance.m_isTouch = true;
    }
}

#pragma warning disable CS8981 // An established name.
/// <summary>A gate across the road, which asks for stars. This map shows none.</summary>
public sealed class gateway : Component
#pragma warning restore CS8981
{
    public Sprite gatewaybg = null!;
    public Label needstar = null!;

    /// <summary>
    /// Takes an index counted from 0, so 0 gives "1_GateWay". The size is taken after the name, to
    /// fit the new picture.
    /// </summary>
    public void gatewaybgsetting(int index)
    {
        gatewaybg.Name = $"{index + 1}_GateWay";
        gatewaybg.UseNaturalSize();
    }
}

/// <summary>The older stage cell, with a gate and a gold box of its own. The list does not use it.</summary>
public sealed class StageItem : Component
{
    public Sprite StageBG = null!;
    public Label stageNumberLabel = null!;
    public readonly Node[] star = new Node[GameData.MostStars];
    public readonly gateway Gate = new();
    public Node GoldBoxRoot = null!;

    /// <summary>
    /// The star array holds nulls until the Stars group is built, which fills entry k with the
    /// picture laid in socket k.
    /// </summary>
    public static StageItem Build()
    {
        var cell = new StageItem();
        Group("StageItem",
            Picture(out cell.StageBG, ScrollStageItem.OpenArt),
            Kit.Text(out cell.stageNumberLabel, TextStyle.On(Tone.Stop), 58),
            Group("Stars", cell.star.Select((star, k) =>
                ScrollStageItem.StarSocket(out _, k).Holding(Picture("ui_star", 36).As(out cell.star[k])))),
            Picture(out cell.Gate.gatewaybg, "").Holding(Kit.Text(out cell.Gate.needstar, TextStyle.Number, 80)).With(cell.Gate).At(0, 115),
            GoldBox.Build(out _).At(0, -115).As(out cell.GoldBoxRoot)
        ).With(cell);
        return cell;
    }

    public void Show(ScrollStageItemData data, int gateIndex = 0)
    {
        StageBG.GrayScale(data.ClearState == ScrollStageItemData.StageClearState.Inaccessible);
        stageNumberLabel.Text = (data.StageIndex + 1).ToString(CultureInfo.InvariantCulture);
        for (int k = 0; k < star.Length; k++)
        {
            // With AcquiredStar at 2, the stars at 0 and 1 show and any later one is hidden.
            star[k].Active = k < data.AcquiredStar;
        }

        GoldBoxRoot.Active = data.HasGoldBox;
        Gate.Node.Active = data.NeedStar > 0;
        Gate.needstar.Text = data.NeedStar.ToString(CultureInfo.InvariantCulture);
        Gate.gatewaybgsetting(gateIndex);
    }
}

/// <summary>A cover over a cell that shatters. Each run needs an <see cref="Init"/> of its own.</summary>
public sealed class BreakableStage : Component
{
    private const float PreDelay = 0.3f;
    private const float BrokenDelay = 1;

    public Sprite StageImage = null!;
    public Node BreakBoard = null!;

    private readonly ParticleSystem[] shards = [Kit.Sparks(), Kit.Confetti()];
    private Action? pending;
    private bool isClean;

    public static Node Build(out BreakableStage effect)
    {
        effect = new BreakableStage();
        return Picture(out effect.StageImage, ScrollStageItem.OpenArt)
            .Holding([Picture("stage_bg_01").As(out effect.BreakBoard), .. effect.shards.Select(system => NodeOf(system))])
            .With(effect).On(MapLayer.Marker).Hidden();
    }

    public void Init(Node root)
    {
        // Hiding a run that has not shattered yet leads through OnDisable to its pending callback,
        // so an interrupted run still reports.
        Node.Active = false;
        Node.SetParent(root);
        StageImage.Name = ScrollStageItem.OpenArt;
        BreakBoard.Active = isClean = true;
    }

    public void Run(Action? onComplete)
    {
        // A refused run never calls its onComplete.
        if (!isClean)
        {
            Log.Error("BreakableStage is not clean.");
            return;
        }

        isClean = false;
        pending = onComplete;
        Node.Active = true;
        Run(Shatter());
    }

    protected override void OnDisable() => Complete();

    /// <summary>
    /// The cover goes and the callback fires at 0.3 seconds; the shards then get one more second
    /// before the node is hidden at 1.3.
    /// </summary>
    private IEnumerator<Wait> Shatter()
    {
        yield return Wait.Seconds(PreDelay);
        BreakBoard.Active = false;
        Array.ForEach(shards, system => system.Play());
        Complete();
        yield return Wait.Seconds(BrokenDelay);
        Node.Active = false;
    }

    private void Complete()
    {
        // Cleared before the call, so a callback that hides this node, or the later OnDisable,
        // cannot fire it twice.
        var call = pending;
        pending = null;
        call?.Invoke();
    }
}
