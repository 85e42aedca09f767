using System.Globalization;

namespace Brindlecove.Game;

/// <summary>A piece that counts the moves down. The stage is lost if one is still on the board at zero.</summary>
public sealed class TimeBombItem : CountedItem<TimeBombItem>
{
    /// <summary>From this count on it ticks and pulses.</summary>
    private const int WarningCount = 5;

    private static readonly Color CalmDigits = Color.Hex(0x3a1d2e);
    private static readonly Color UrgentDigits = Color.Hex(0xd8102f);

    private readonly Label digits = new() { FontSize = 0.23f, Size = new Vector2(0.3f, 0), MaxLines = 1 };

    /// <summary>Set while a move's warning swell plays, which stands in for the ticking pulse.</summary>
    private bool warnedThisMove;

    /// <summary>The moves left. Setting a low count makes the bomb tick.</summary>
    public int m_TimeBombCnt
    {
        get => m_Value;
        set
        {
            ShowCount(value);
            if (value <= WarningCount)
            {
                // The two swells lie on nested nodes: together they would double the bomb over its neighbours.
                if (!warnedThisMove)
                {
                    Body.KillTweens();
                    Body.Scaled(1).ScaleTo(1.5f, 0.3f).Loops(2, yoyo: true);
                }

                SoundManager.Instance.PlayEffect(Clip.TimebombTicking);
            }
        }
    }

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        m_SpriteRender.Node.KillTweens();
        m_SpriteRender.Node.Scaled(1);
        ShowCount(copy ? val : m_MatchMgr.m_CSD.TimeBomb_FirstCount);
    }

    protected override Node[] BuildLook(Node picture) =>
        [picture.Holding(NodeOf(digits).At(0, -0.02f, -0.001f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_EffectMgr.TimeBombEffect(CellPosition, m_Color);
        SoundManager.Instance.PlayEffect(Clip.TimebombDestroy);
        complete();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MatchManager.SwitchingApply += SwitchingApply;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MatchManager.SwitchingApply -= SwitchingApply;
    }

    private void SwitchingApply()
    {
        warnedThisMove = MovementTimeBomb();
        m_TimeBombCnt--;
        warnedThisMove = false;
    }

    /// <summary>A bomb that was already ticking swells once more before its count drops; false when it was not ticking.</summary>
    private bool MovementTimeBomb()
    {
        if (m_TimeBombCnt > WarningCount)
        {
            return false;
        }

        Node clock = m_SpriteRender.Node;
        clock.KillTweens();
        Tween.Sequence(clock).Append(clock.Scaled(1).ScaleTo(1.4f, 0.3f)).Append(clock.ScaleTo(1, 0.2f));
        return true;
    }

    private void ShowCount(int count)
    {
        m_Value = count;
        digits.Text = count.ToString(CultureInfo.InvariantCulture);
        digits.Color = count <= WarningCount ? UrgentDigits : CalmDigits;
    }
}
