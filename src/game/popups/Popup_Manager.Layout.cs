/*
 * Lists the popups in a table whose index is the popup's number, and builds the manager's node
 * tree from it. Build runs the entries in order and hides the results in popup_list, so
 * Catalogue[id] and popup_list[id] speak of the same popup. Popup_Push later reads an entry's
 * Type, and displaypop its Sound. Inserting or removing a row shifts every number after it, away
 * from the ids that callers pass to Open.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// Every popup by its number.
public sealed partial class Popup_Manager
{
    private const PopUpType Parent = PopUpType.parents, Child = PopUpType.child;

    /// <summary>
    /// An omitted Sound plays Clip.Popup, while an explicit null is silent. An omitted Type keeps
    /// the last one: number 39 pushed after 5 (Child) waits a frame, but after 1 (Parent) it waits
    /// 0.2 seconds.
    /// </summary>
    private static readonly Entry[] Catalogue =
    [
        /*  0 */ new(Of<DailyRewardPop>, Parent, Clip.Reward),
        /*  1 */ new(Of<OptionPop>, Parent),
        /*  2 */ new(Of<ShopPop>, Parent),
        /*  3 */ new(Of<GameResultPop>, Child, Sound: null),
        /*  4 */ new(Of<GameContinuePop>, Child, Clip.Gameover),
        /*  5 */ new(Of<GameinfoPop>, Child),
        /*  6 */ new(Of<MissionPop>, Child),
        /*  7 */ new(Of<AD_Free>, Child),
        /*  8 */ new(Of<Rate>, Child),
        /*  9 */ new(Of<Special_Gift>, Parent, Clip.Reward),
        /* 10 */ new(Of<Game_Center>, Parent),
        /* 11 */ new(Of<GateWayPop>, Parent),
        /* 12 */ new(Of<SuperSale>, Child, Clip.Reward),
        /* 13 */ new(Of<GameQuitPop>, Parent),
        /* 14 */ new(Of<GameOverPop>, Child),
        /* 15 */ new(Of<ItemBuyPop>, Child),
        /* 16 */ new(StageClearPop.Build, Parent, Sound: null),
        /* 17 */ new(Of<PausePop>, Parent),
        /* 18 */ new(Of<GameResultPop>, Parent, Sound: null),
        /* 19 */ new(TruckPop.Yard, Child),
        /* 20 */ new(TruckPop.Sale, Child),
        /* 21 */ new(TruckPop.Album, Parent),
        /* 22 */ new(TruckPop.Yard, Child),
        /* 23 */ new(() => new Node("Spare"), Child, Sound: null),
        /* 24 */ new(TruckPop.Best, Child, Clip.Reward),
        /* 25 */ new(TruckPop.Best, Sound: Clip.Reward),
        /* 26 */ new(Of<SpecialMissionPop>, Parent),
        /* 27 */ new(Of<MissionRewardPop>, Parent, Clip.Reward),
        /* 28 */ new(TruckPop.Yard),
        /* 29 */ new(TruckPop.Yard),
        /* 30 */ new(TruckPop.Yard),
        /* 31 */ new(TruckPop.Yard),
        /* 32 */ new(Of<LanguagePop>, Parent),
        /* 33 */ new(Of<NoticePop>, Parent),
        /* 34 */ new(Of<FreeRewardPop>, Parent),
        /* 35 */ new(Of<SpecialItemPop>, Parent),
        /* 36 */ new(Of<SpecialItemPop2>, Parent),
        /* 37 */ new(TruckPop.Yard),
        /* 38 */ new(Of<SharePop>, Parent),
        /* 39 */ new(Of<OneButtonPopup>),
        /* 40 */ new(Of<TwoButtonPopup>),
        /* 41 */ new(NormalPop.Privacy, Sound: null),
        /* 42 */ new(NormalPop.Terms, Sound: null),
        /* 43 */ new(Of<AdPresentPop>),
        /* 44 */ new(UI_StarRewardPopup.Build, Sound: null),
    ];

    /// <summary>The manager with all its popups, hidden. It belongs under the interface root.</summary>
    public static Node Build()
    {
        var manager = new Popup_Manager
        {
            popup_bg = Group("popup_bg").With(new Collider(4000, 4000), new Pane { Depth = RestingDepth }).Hidden(),
            shade = Dimmer().With(new Pane()).Faded(0).Hidden(),
            popup_list = [.. Catalogue.Select(entry => entry.Build().Hidden())],
        };
        // The shade stays active while it fades out, after popup_bg is already off; with its
        // collider on it could still catch taps then. Blocking the pointer is left to popup_bg.
        manager.shade.Get<Collider>().Enabled = false;
        // PutOnStack sets the depth of a popup's pane, so one must exist. It replaces this
        // starting 500, giving 100 to the first popup on an empty stack; a popup shown without the
        // stack keeps 500.
        foreach (var popup in manager.popup_list)
        {
            (popup.Find<Pane>() ?? popup.Add(new Pane())).Depth = StarRewardDepth;
        }

        return Group(nameof(Popup_Manager), [manager.shade, manager.popup_bg, .. manager.popup_list]).With(manager);
    }

    /// <summary>
    /// Makes a new instance on each call, so numbers 3 and 18 are two separate result popups, each
    /// with its own state.
    /// </summary>
    private static Node Of<T>()
        where T : IBuiltPopup, new() => new T().Build();

    /// <param name="Type">Without one, the popup is shown as soon as the one pushed before it was.</param>
    private sealed record Entry(Func<Node> Build, PopUpType? Type = null, string? Sound = Clip.Popup);
}
