/*
 * Lays out the food-truck screen and wires its buttons. Build takes the CarPortManager that the
 * screen already owns, fills its fields through the out arguments and As calls, and attaches both
 * to the hidden root. BuildKeeper adds the animated otter, whose pictures are set by timed poses.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class UI_CarPort
{
    public static Node Build()
    {
        var screen = new UI_CarPort();
        var yard = screen.m_carportmanager;
        // Made ahead of the tree because the ground's BGManager needs it before the cursor's own
        // node is built.
        var cursor = new CursorManager();
        // The order of the list is the order in which the effect flips through it, from
        // truck_combine_1 to truck_combine_3. The frames start hidden, as the effect shows them
        // one by one.
        yard.combinespr.AddRange(Enumerable.Range(1, 3).Select(frame => Picture($"truck_combine_{frame}").Hidden()));
        // The cursor's sprite and collider both start disabled, the same state that
        // CursorManager.Set leaves when nothing is carried; Set switches the two together.
        return Group("UI_CarPort",
            Backdrop("yard_backdrop").With(new Collider(), new BGManager(cursor)),
            CarPortTruck.Build(out yard.m_myBestFoodTruck, 420).At(0, -62).Tappable(yard.mybesttruckclick).Named("BestTruck"),
            BuildKeeper().At(-200, -285),
            Group("Combine", yard.combinespr),
            NodeOf(out cursor.mSprite, new Sprite { Enabled = false }, "Cursor").With(new Collider(80, 80) { Enabled = false }, cursor),
            Group("Top",
                Ribbon(out _, 500).Saying(TextId.FoodTrucks).At(0, -140),
                Icon("sale_text", 84).Holding(Text(out yard.saletime, TextStyle.Number.Sized(20), 110).At(0, -52))
                    .Tappable(yard.supersalepop).Named("TruckSale").At(250, -256).As(out yard.SuperSaleIcon)
            ).With(new Anchor(0, 1)),
            Group("Bottom",
                Picture("hud_shelf", VisibleSize.X + 24, 220).At(0, 30),
                RoundButton(Tone.Stop, "glyph_back", screen.MoveToWorldMap).Named("BackToMap").At(-262, 58),
                Button(Tone.Gold, TextId.TruckShop, yard.truckshopClick, 250, "glyph_cart")
                    .Named("TruckShop").At(-76, 58).As(out yard.m_truckshop),
                Button(Tone.Plain, TextId.TruckAlbum, yard.MoveToAlbum, 240, "glyph_list").Named("Album").At(184, 58)
            ).With(new Anchor(0, -1))
        ).With(yard, screen).Hidden();
    }

    // The otter who minds the yard. He waves and shows off a loaf; as a guide he holds up a lantern.
    private static Node BuildKeeper()
    {
        // The limbs and the face are built with empty names, and get their art from the poses
        // below.
        var otter = new CharAnim();
        var keeper = Group("Keeper",
            Group("Wave", Picture(out otter.Arm1[0], ""), Picture(out otter.Arm1[1], "")).As(out var wave),
            Picture("Char_01"),
            Picture(out otter.Hand, "Hand_1"),
            Group("Lantern", Picture(out otter.Arm2[0], ""), Picture(out otter.Arm2[1], ""), Picture(out otter.Arm2[2], "")),
            Picture(out otter.Face, "").Bobbing(3));
        // Sets the whole figure at once, so no pose depends on the one before it.
        void Pose(int face, int hand, int arm)
        {
            otter.ChangeFace(face);
            otter.ChangeHand(hand);
            // Comes after ChangeHand, so this picture is Char_04 in every pose.
            otter.Arm1[1].Name = "Char_04";
            otter.HandOnOff(arm);
        }

        // The idle clip lasts 7 seconds. The arm waves during the first pose, up to 1.8; the
        // others begin at 1.8, 3.6 and 5.2, and the last holds for 1.8 seconds until the loop
        // returns to the first.
        otter.anim = new Animator(
            new AnimationClip(CharAnim.IdleClip, 7) { Loop = true }
                .Track(Wobble.Shake(1.8f, 9), angle => wave.Rotation = angle)
                .Event(0, () => Pose(1, 1, 1)).Event(1.8f, () => Pose(3, 1, 0))
                .Event(3.6f, () => Pose(2, 2, 0)).Event(5.2f, () => Pose(3, 2, 2)),
            new AnimationClip(CharAnim.TutorialClip, 2) { Loop = true }.Event(0.5f, () => Pose(2, 1, 2)).AtEnd(() => otter.LightOnOff(0)));
        return keeper.With(otter.anim, otter);
    }
}
