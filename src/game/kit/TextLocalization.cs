namespace Brindlecove.Game;

/// <summary>Keeps the label on its node saying one text of the table, in whichever language is current.</summary>
public sealed class TextLocalization : Component, IPerFrame
{
    private int shownLanguage;

    public Label? Text { get; set; }

    public int TextIndex { get; set; }

    public void Refresh()
    {
        shownLanguage = (int)TableDataManager.Instance.currentLanguage;
        Text ??= Node.Find<Label>();
        Text?.Text = TableDataManager.Instance.GetLocalizeText(TextIndex);
    }

    void IPerFrame.OnFrame()
    {
        if (shownLanguage != (int)TableDataManager.Instance.currentLanguage)
        {
            Refresh();
        }
    }

    protected override void OnEnable() => Refresh();
}
