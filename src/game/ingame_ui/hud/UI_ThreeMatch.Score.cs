namespace Brindlecove.Game;

// The score, its bar of three stars, and the numbers that float up from the board.
public sealed partial class UI_ThreeMatch
{
    /// <summary>Where the third star stands on the bar; the other two are placed by their share of its score.</summary>
    private const float star3_Pos_x = 72;
    private const float StarNudge = 4;

    /// <summary>How large a score over the board grows before it settles.</summary>
    private const float ScoreTextPeak = 1.5f;

    private static readonly string[] StarSounds = [Clip.Star1, Clip.Star2, Clip.Star3];

    /// <summary>By <see cref="ColorType"/>; the first also serves for what has no colour of its own.</summary>
    private static readonly (Color Text, Color Outline)[] ScoreColours =
    [
        (Color.White, Color.Rgb(56, 58, 58)),
        (Color.Rgb(255, 40, 40), Color.Rgb(125, 20, 20)),
        (Color.Rgb(255, 255, 0), Color.Rgb(125, 125, 0)),
        (Color.Rgb(16, 228, 16), Color.Rgb(8, 114, 8)),
        (Color.Rgb(0, 160, 255), Color.Rgb(0, 80, 125)),
        (Color.Rgb(255, 0, 255), Color.Rgb(125, 0, 125)),
        (Color.Rgb(255, 125, 0), Color.Rgb(125, 60, 0)),
    ];

    /// <summary>The first two stars' scores as shares of the third's.</summary>
    private float Start1_Score_Percent = 1, Start2_Score_Percent = 1;
    private float Start3_Gauge_Percent;

    /// <summary>Whether a star bursts as it lights. The match clears it for the first update of a stage.</summary>
    public bool StarGaugeSetting { get; set; }

    public void ScoreUIInit()
    {
        StarGaugeSetting = true;
        Array.ForEach(Stars, star => star.Active = false);
        ScoreGauge.FillAmount = 0;
        ScoreLabel.Show(0);
        var stage = MatchMgr.m_CSD;
        if (stage.scoreStar3 == 0)
        {
            return;
        }

        Start1_Score_Percent = stage.scoreStar1 / (float)stage.scoreStar3;
        Start2_Score_Percent = stage.scoreStar2 / (float)stage.scoreStar3;
        float left = -ScoreGauge.Width / 2;
        Start3_Gauge_Percent = (star3_Pos_x - left) / ScoreGauge.Width;
        foreach (var (i, marker) in StarMarkers.Index())
        {
            marker.LocalPosition = marker.LocalPosition with { X = left + (star3_Pos_x - left) * ShareOf(i) + StarNudge };
        }
    }

    /// <param name="init">The update at the start of a stage, which lights no star with a sound.</param>
    public void ScoreUpdate(int score, bool init)
    {
        ScoreLabel.Node.Pop(1.2f, 0.07f, 0.03f).OnComplete(() => ScoreLabel.Show(score));

        // Without a third score to measure by, the bar stays empty.
        long full = MatchMgr.m_CSD.scoreStar3;
        if (full == 0)
        {
            return;
        }

        float share = score / (float)full;
        ScoreGauge.FillAmount = Math.Min(share * Start3_Gauge_Percent, 1);
        for (int i = 0; i < Stars.Length; i++)
        {
            if (share >= ShareOf(i) && !Stars[i].Active)
            {
                LightStar(i, silently: init);
            }
        }
    }

    /// <summary>Floats a number up from a point of the board.</summary>
    public void ScoreText(int Score, Vector3 pos, ColorType type)
    {
        var text = Take(HudTemplates.PF_ScoreText).Scaled(0);
        var label = text.Get<Label>();
        label.Show(Score);
        (label.Color, label.OutlineColor) = ScoreColours[type is >= ColorType.RED and <= ColorType.ORANGE ? (int)type : 0];
        text.Position = MatchScreen.FromBoard(pos);
        KeepInView(text, label, ScoreTextPeak);
        Tween.Sequence(text)
            .Append(text.ScaleTo(ScoreTextPeak, 0.2f).Eased(Ease.OutCubic))
            .Append(text.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .AppendInterval(2)
            .Insert(0.5f, text.MoveTo(new Vector3(0, 0.1f, 0), 0.4f).Relative())
            .Insert(0.7f, text.FadeTo(0, 0.3f))
            .OnComplete(() => ObjectPool.Instance.Restore(text));
    }

    /// <summary>Moves a text that floats over the board's edge inward, so that a narrow screen shows it whole at its largest.</summary>
    private static void KeepInView(Node text, Label label, float scale)
    {
        Rect view = GameManager.Instance.UICamera.View;
        Rect bounds = label.TextBounds;
        float least = view.Left - (bounds.Left * scale);
        float most = view.Right - (bounds.Right * scale);
        text.Position = text.Position with { X = least <= most ? Math.Clamp(text.Position.X, least, most) : view.Center.X };
    }

    private float ShareOf(int star) => star switch
    {
        0 => Start1_Score_Percent,
        1 => Start2_Score_Percent,
        _ => 1,
    };

    private void LightStar(int i, bool silently)
    {
        if (StarGaugeSetting)
        {
            StarBurst(StarMarkers[i]);
        }

        if (!silently)
        {
            PlayEffect(StarSounds[i]);
        }

        Stars[i].Active = true;
    }
}
