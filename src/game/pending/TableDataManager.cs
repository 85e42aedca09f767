/*
 * Returns the id itself as text, so 42 gives "42", whatever currentLanguage holds.
 */
namespace Brindlecove.Game;

public sealed partial class TableDataManager : Component
{
    public static TableDataManager Instance { get; } = new();

    public int currentLanguage;

    public string GetLocalizeText(int id) => $"{id}";
}
