namespace Brindlecove.Game;

// The age check, for a scene that shows an age popup. Each of its toggles is named after the age it stands for.
public sealed partial class GameManager
{
    public const string _SetAgeKey = "AGEKEY";
    public const string _AgeKey = "AGE";

    private const float AgeDialogExitY = -1400;
    private const float AgeDialogExitSeconds = 0.2f;

    /// <summary>The popup; its second child is the dialog that slides away.</summary>
    public Node? AgePopupObj { get; set; }

    public bool isSetAge { get; private set; }

    public string CurAge { get; private set; } = "";

    public void CheckToggle(Toggle toggle)
    {
        CurAge = toggle.IsOn ? toggle.Node.Name : "";
        Log.Info("Checked: " + CurAge);
    }

    public void SetAge()
    {
        if (CurAge.Length == 0 || AgePopupObj is not { } popup)
        {
            return;
        }

        popup.Children[1].LocalMoveTo(new Vector3(0, AgeDialogExitY, 0), AgeDialogExitSeconds).OnComplete(() =>
        {
            popup.Active = false;
            isSetAge = true;
            StoreAge();
            Log.Info("Age: " + SecurityPlayerPrefs.GetString(_AgeKey));
        });
    }

    private void StoreAge()
    {
        SecurityPlayerPrefs.SetBool(_SetAgeKey, true);
        SecurityPlayerPrefs.SetString(_AgeKey, CurAge);
    }
}
