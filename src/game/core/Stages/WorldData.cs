namespace Brindlecove.Game;

/// <summary>What the world map knows of the stages without loading them.</summary>
public sealed class WorldData
{
    /// <summary>Each stage's goal type, by stage number in decimal. Its count is the number of stages on the map.</summary>
    public Dictionary<string, MissionType> m_DicMissionType = [];
}
