using System.Text;
using System.Text.Json;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

/// <summary>The whole game on a driver, with what the services' tests look at.</summary>
public abstract class ServiceTest : IDisposable
{
    protected const int StartingGold = 500;

    protected GameDriver Game { get; set; } = new();

    protected static GameManager Hub => GameManager.Instance;

    protected static GameData Save => Hub.m_GameData;

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts as a returning player, on the world map.</summary>
    protected void Start(int stage = 12)
    {
        Game.WithProgress(stage, StartingGold);
        Relaunch();
    }

    protected void Relaunch() => Game.BootToGame().Step(10);

    protected string FileText(string name) => Encoding.UTF8.GetString(Game.Machine.Files.Read(name)!);

    /// <summary>What one service was told so far, each as the event's name followed by its parameters in JSON.</summary>
    protected List<string> Reported(string service = "analytics") =>
    [
        .. from line in FileText(EventJournal.FileName).Split('\n', StringSplitOptions.RemoveEmptyEntries)
           let report = JsonElement.Parse(line)
           where report.GetProperty("service").GetString() == service
           select $"{report.GetProperty("event")}{report.GetProperty("parameters")}",
    ];

    protected int TimesReported(string name, string service = "analytics") => Reported(service).Count(report => report.StartsWith(name + "{"));

    /// <summary>Checks what the notice popup says, and closes it.</summary>
    protected void AssertNotice(int textId, string code = "")
    {
        Game.StepSeconds(1);
        var popups = Popup_Manager.INSTANCE;
        Assert.True(popups.IsShown(PopupId.Notice));
        Assert.Equal(TableDataManager.Instance.GetLocalizeText(textId) + code, popups.Get<NoticePop>(PopupId.Notice).notice_txt.Text);
        Game.Press(Key.Back);
        Game.StepSeconds(1);
    }

    protected void AssertNoNotice()
    {
        Game.StepSeconds(1);
        Assert.False(Popup_Manager.INSTANCE.IsShown(PopupId.Notice));
    }
}
