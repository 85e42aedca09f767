namespace Brindlecove.Game;

/// <summary>Paragraphs in one label, scrolled by the view on the same node. Only the newest few are kept.</summary>
public sealed class UITextList(Label label, int paragraphHistory) : Component
{
    private readonly List<string> paragraphs = [];

    public Label Label => label;

    public void Add(string paragraph)
    {
        paragraphs.Add(paragraph);
        paragraphs.RemoveRange(0, Math.Max(paragraphs.Count - paragraphHistory, 0));
        label.Text = string.Join('\n', paragraphs);
        Node.Get<ScrollView>().MaxOffset = Math.Max(label.Measure().Y - Kit.SizeOf(Node).Y, 0);
    }
}

/// <summary>Adds the text that a list's label was built with as a paragraph, and scrolls to the top, when it is made and shown.</summary>
public sealed class AddUITextList : Component
{
    private string m_Text = "";

    protected override void OnCreate()
    {
        m_Text = Node.Get<UITextList>().Label.Text;
        OnEnable();
    }

    protected override void OnEnable()
    {
        Node.Get<ScrollView>().MoveCustom(0);
        Node.Get<UITextList>().Add(m_Text);
    }
}
