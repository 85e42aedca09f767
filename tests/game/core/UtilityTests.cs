/*
 * Checks two small helpers: stepping through the item types in order, and the frame rate display,
 * whose clock the test supplies itself.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class UtilityTests : BareGame
{
    /// <summary>
    /// None is the lowest value and Misson_Food6 the highest, and the ends join. 55 is treated as
    /// lying above the highest, so its next is None.
    /// </summary>
    [Theory]
    [InlineData(ItemType.None, ItemType.Normal, ItemType.Misson_Food6)]
    [InlineData(ItemType.Misson_Food6, ItemType.None, ItemType.Misson_Food5)]
    [InlineData((ItemType)55, ItemType.None, ItemType.Misson_Food6)]
    public void NextAndBeforeGoBySignedValueAndWrap(ItemType value, ItemType next, ItemType before) =>
        Assert.Equal((next, before), (value.Next(), value.Before()));

    [Fact]
    public void TheFrameRateIsFramesOverTheRealTimeTheyTookAndNeedsALabel()
    {
        double machine = 0;
        // The delegate reads the local variable at each call, so assigning to it moves the
        // machine's clock.
        Scenes.Root.Add(NodeOf(out Label label, new Label()).With(new HUDFPS { MachineSeconds = () => machine }));
        Scenes.Root.Add(NodeOf(out HUDFPS withoutLabel, new HUDFPS()));

        // Two steps, whose game clock says 1/30 s, over 0.8 s of the machine's.
        Game.Step();
        machine = 0.8;
        Game.Step();

        // 2 frames / 0.8 s = 2.50.
        Assert.Equal("2.50 FPS", label.Text);
        Assert.False(withoutLabel.Enabled);
        Assert.Single(Game.Log);
    }
}
