using System.Globalization;

namespace Brindlecove.Game;

/// <summary>Counts a gold label up from the old balance to the new, one step a frame.</summary>
public static class GoldCountUp
{
    private const float CountingFontSize = 40;

    public static int StepFor(int added) => added switch
    {
        < 100 => 20,
        < 500 => 50,
        <= 5000 => 200,
        < 50_000 => 1000,
        < 500_000 => 10_000,
        _ => 50_000,
    };

    /// <summary>The sequence, for gold that is in the save already. It ends by unlocking the input.</summary>
    public static IEnumerator<Wait> Play(Label label, int added, float restingSize, Action? done = null)
    {
        var game = GameManager.Instance;
        long shown = game.m_GameData.MyGold - added;
        int step = StepFor(added);
        label.FontSize = CountingFontSize;
        SoundManager.Instance.PlayEffect(Clip.Coin);
        for (; added > 0; added -= step)
        {
            shown += step;
            label.Text = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }

        label.Text = game.m_GameData.MyGold.ToString(CultureInfo.InvariantCulture);
        label.FontSize = restingSize;
        game.m_isTouch = true;
        done?.Invoke();
    }
}
