namespace Brindlecove.Game;

/// <summary>A pooled banner that shows one of its numbered faces for two seconds.</summary>
public sealed class Text_Ani(IReadOnlyDictionary<int, Node> text_spr) : Component
{
    public const int Shuffle = 6;
    public const float Seconds = 2;

    public Node? sel_spr { get; private set; }

    public void SetTextAni(int index)
    {
        foreach (var (number, face) in text_spr)
        {
            face.Active = number == index;
            sel_spr = face.Active ? face : sel_spr;
        }

        After(Seconds, () => ObjectPool.Instance.Restore(Node));
    }
}

/// <summary>A pooled sprite that plays the clip of its node's animator once.</summary>
public sealed class Anim_Text : Component
{
    public void SetSprite(string spritename)
    {
        var (m_UISpr, m_Anim) = (Node.Get<Sprite>(), Node.Get<Animator>());
        m_UISpr.Name = spritename;
        m_UISpr.UseNaturalSize();
        m_Anim.Play(m_Anim.Current.Name);
        After(m_Anim.Current.Length, () => ObjectPool.Instance.Restore(Node));
    }
}
