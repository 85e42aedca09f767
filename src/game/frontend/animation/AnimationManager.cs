namespace Brindlecove.Game;

/// <summary>The map's director: it makes some decorations loop, and every half second lets an idle one near the camera play once.</summary>
public sealed class AnimationManager : Component
{
    private const float NearCamera = 1.3f;
    private const int LoopChances = 9;

    public readonly List<WorldObjectAnimation?> AnimationObjs = [];
    public readonly List<MyTweenerActor> EarlyEffectActors = [];
    public float NestActorDelayTime = 0.5f;
    public bool RandomLoop;

    /// <summary>The chance, in ninths, that a decoration loops.</summary>
    public int LoopPercent = 3;

    private readonly List<WorldObjectAnimation> near = [];
    private bool playing;

    static AnimationManager() => App.OnBoot(() => (Instance, EffectActors) = (null, []));

    public static AnimationManager? Instance { get; private set; }

    /// <summary>The shared effects, by the name of their node. A later actor of the same name replaces the earlier one.</summary>
    public static Dictionary<string, MyTweenerActor> EffectActors { get; private set; } = [];

    public void Init()
    {
        EarlyEffectActors.ForEach(actor => EffectActors[actor.Node.Name] = actor);
        AnimationObjs.ForEach(MaybeLoop);
    }

    /// <summary>Lists a decoration that was built after the director was created.</summary>
    public void Add(WorldObjectAnimation decoration)
    {
        AnimationObjs.Add(decoration);
        MaybeLoop(decoration);
    }

    /// <summary>Starts the random picks. They rest while the map is hidden.</summary>
    public void OnPlay()
    {
        playing = true;
        StopAllRoutines();
        Run(RandomActor());
    }

    /// <summary>The decorations that may be picked now. The list is used again by the next call.</summary>
    public List<WorldObjectAnimation> FIndNearObject()
    {
        float cameraY = Node.FindAbove<Camera>()!.Center.Y;
        near.Clear();
        for (int i = 0; i < AnimationObjs.Count; i++)
        {
            if (AnimationObjs[i] is not { IsDestroyed: false } decoration)
            {
                Log.Info("Click to \"Init Animation Objects\" Butten");
            }
            else if (!decoration.IsLoop && !IsObjectPool(i) && Math.Abs(decoration.Node.Position.Y - cameraY) < NearCamera)
            {
                near.Add(decoration);
            }
        }

        return near;
    }

    public bool IsObjectPool(int index) => AnimationObjs[index] is MyTweenerActor { IsPublicObj: true };

    protected override void OnCreate()
    {
        Instance = this;
        Init();
    }

    protected override void OnEnable()
    {
        if (playing)
        {
            OnPlay();
        }
    }

    private void MaybeLoop(WorldObjectAnimation? listed)
    {
        if (RandomLoop && Chance.Decor.Range(0, LoopChances) < LoopPercent && listed is { Enabled: true, IsCantLoop: false })
        {
            var animations = listed.Node.Components.OfType<WorldObjectAnimation>().ToList();
            var chosen = Chance.Decor.Pick(animations);
            chosen.SetLoop(true);
            animations.ForEach(animation => animation.IsCantLoop |= animation != chosen);
        }
    }

    /// <summary>Takes back the shared effects whose last borrower has been scrolled away, so that they stand ready for the next.</summary>
    private void RecallEffects()
    {
        foreach (var actor in EarlyEffectActors)
        {
            if (!actor.Node.IsLive)
            {
                actor.Node.SetParent(Node);
            }
        }
    }

    private IEnumerator<Wait> RandomActor()
    {
        while (true)
        {
            yield return Wait.Seconds(NestActorDelayTime);
            RecallEffects();
            if (FIndNearObject().Count > 0 && Chance.Decor.Pick(near) is { IsPlay: false, Node.IsLive: true } picked)
            {
                picked.Actor();
            }
        }
    }
}
