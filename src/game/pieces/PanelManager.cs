namespace Brindlecove.Game;

/// <summary>The panel factory.</summary>
public sealed class PanelManager : Component
{
    static PanelManager() => App.OnBoot(() => Instance = null!);

    public PanelManager() => Instance = this;

    public static PanelManager Instance { get; private set; } = null!;

    /// <summary>Every panel type's template.</summary>
    public IReadOnlyDictionary<PanelType, PanelTemplate> Dic_PanelInfo => PanelTemplate.ByType;

    /// <summary>A pooled panel under a cell, for the caller to place and initialise; null for a value that is no type.</summary>
    public Panel? CreatePanel(PanelType type, Node parentBoard) =>
        GetPanelInfo(type) is { } template ? ObjectPool.Instance.GetObject<Panel>(template.m_PanelObj, parentBoard) : null;

    public PanelTemplate? GetPanelInfo(PanelType type) => Dic_PanelInfo.GetValueOrDefault(type);
}
