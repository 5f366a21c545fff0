namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>The classification of zone types and asset variations as read from the game design's mapping text.</summary>
public sealed class ZoneEnumsMapping
{
    public List<ArchetypeMappingEntry> ArchetypeEntries { get; set; } = [];

    public List<GroupMappingEntry> GroupEntries { get; set; } = [];

    public List<AssetVariationMappingEntry> AssetVariationEntries { get; set; } = [];

    /// <summary>Builds every lookup and installs them in the running game's catalogue; a mapping that fails leaves the loaded one untouched.</summary>
    public void Initialize() => ZoneCatalogue.Current.Install(this);
}
