namespace Brindor.Content.Screens.WorldMap;

/// <summary>The keys of the world map's own texts; the chapter and stage names follow the map's key forms.</summary>
public static class WorldMapTexts
{
    public const string Title = "WorldMap.title";
    public const string Close = "WorldMap.close";
    public const string Here = "WorldMap.here";
    public const string Guided = "WorldMap.guided";
    public const string Locked = "WorldMap.locked";
    public const string Completed = "WorldMap.completed";
    public const string Travel = "WorldMap.travel";
    public const string ConfirmTitle = "WorldMap.confirm.title";
    public const string ConfirmBody = "WorldMap.confirm.body";
    public const string ConfirmYes = "WorldMap.confirm.yes";
    public const string ConfirmNo = "WorldMap.confirm.no";
}
