namespace Brindlecove.Playtest;

// Doing as the cat says.
public sealed partial class GameDriver
{
    /// <summary>Waits for the tutorial's next page to be up and still; null when the tutorial has ended instead.</summary>
    public TutorialInfo? AwaitTutorialPage()
    {
        var tutorial = TutorialManager.Instance;
        StepUntil(
            () => !tutorial.isTutorial || (tutorial.OpenPage is not null && tutorial.TalkBox.LocalPosition.X == 0 && MatchManager.Instance.IsAtRest),
            what: "the next tutorial page");
        return tutorial.OpenPage;
    }

    /// <summary>Does what a page asks for, and waits for it to end.</summary>
    /// <exception cref="StuckException">That did not end the page.</exception>
    public void AnswerTutorialPage(TutorialInfo page)
    {
        ActOnTutorialPage(page);
        StepUntil(() => TutorialManager.Instance.OpenPage != page, 2, $"page {page.m_Page} of stage {page.m_Stage}'s tutorial to end");
    }

    /// <summary>Makes a page's swap or its tap, or presses its button.</summary>
    public void ActOnTutorialPage(TutorialInfo page)
    {
        Board[] touched = [.. page.List_MaskBoard.Where(cell => cell.touch).Select(cell => Cell(cell.coordinate.X, cell.coordinate.Y))];
        switch (touched)
        {
            case [var from, var to]:
                Swap(from, to);
                break;
            case [var monster]:
                Tap(monster);
                break;
            default:
                TryClick(TutorialManager.NextButton);
                break;
        }
    }

    /// <summary>Follows the tutorial, if one is showing, to its end. A jelly monster that it leaves in hand is put down further along.</summary>
    public GameDriver FollowTutorial()
    {
        while (AwaitTutorialPage() is { } page)
        {
            AnswerTutorialPage(page);
        }

        if (ZuruzUro.m_BrustZuruzUro is { m_Board: var home })
        {
            Tap(home.GetBoardDir(SQR_DIR.BOTTOM, 0).Last(cell => cell.m_Item is NormalItem));
        }

        return this;
    }
}
