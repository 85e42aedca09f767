namespace Brindlecove.Game;

// The toggles that say in which columns (X) or rows (Y) each kind of piece may enter.
public sealed partial class EditorManager
{
    /// <summary>For each <see cref="SpawnKind"/>, a toggle for every line, and the one that sets them all.</summary>
    private readonly List<(SpawnKind Kind, Toggle[] Lines, Toggle All)> spawnToggles = [];

    /// <summary>The toggles show the columns, and not the rows.</summary>
    public bool ToggleOn { get; private set; } = true;

    public void ToggleBoxSave()
    {
        foreach ((SpawnKind kind, Toggle[] lines, Toggle all) in spawnToggles)
        {
            Array.ConvertAll(lines, toggle => toggle.IsOn).CopyTo(ShownFlags(kind), 0);
            all.IsOn = lines.All(toggle => toggle.IsOn);
        }
    }

    public void ToggleBoxLoad()
    {
        foreach ((SpawnKind kind, Toggle[] lines, Toggle all) in spawnToggles)
        {
            foreach ((Toggle toggle, bool isOn) in lines.Zip(ShownFlags(kind)))
            {
                toggle.IsOn = isOn;
            }

            all.IsOn = lines.All(toggle => toggle.IsOn);
        }
    }

    /// <summary>Gives every toggle of a kind the state of the one at the head of its row.</summary>
    public void clickAllCheckToggle(SpawnKind group)
    {
        (_, Toggle[] lines, Toggle all) = spawnToggles[(int)group];
        Array.ForEach(lines, toggle => toggle.IsOn = all.IsOn);
        OnSpawnLineClick();
    }

    private bool[] ShownFlags(SpawnKind kind) => ToggleOn ? CSD.SpawnColumns(kind) : CSD.SpawnRows(kind);

    private void OnSpawnLineClick()
    {
        ToggleBoxSave();
        NoteEdit();
    }

    private void FollowToggleSwitch()
    {
        if (ToggleSwitch.IsOn != ToggleOn)
        {
            ToggleBoxSave();
            ToggleOn = ToggleSwitch.IsOn;
            ToggleBoxLoad();
            ToggleSwitchText.Text = ToggleOn ? "X" : "Y";
            spawnHeading.Text = ToggleOn ? ColumnsHeading : RowsHeading;
        }
    }
}
