using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>
/// The zone type and category a view shows, asked for once per setting. Each change supersedes what is still
/// loading, so a late delivery can tell it is for nobody.
/// </summary>
internal sealed class ZoneAssetRequest
{
    private AssetCategorySelectorDeprecated? _category = AssetCategory.None;
    private ZoneTypeNameKeySelectorDeprecated? _zoneType = ZoneTypeNames.Key.None;
    private int _request;

    public bool IsLoaded { get; private set; }

    public ZoneTypeNames.Key ZoneType => _zoneType?.GetSelection() ?? ZoneTypeNames.Key.None;

    public AssetCategory Category => _category?.GetSelection() ?? AssetCategory.None;

    /// <returns>Whether the zone type changed; a change supersedes the request in flight.</returns>
    public bool SetZoneType(ZoneTypeNames.Key zoneType)
    {
        if (zoneType == ZoneType)
            return false;
        _zoneType = zoneType;
        Supersede();
        return true;
    }

    /// <returns>Whether the category changed; a change supersedes the request in flight.</returns>
    public bool SetCategory(AssetCategory category)
    {
        if (category == Category)
            return false;
        _category = category;
        Supersede();
        return true;
    }

    public void Set(ZoneTypeNames.Key zoneType, AssetCategory category)
    {
        _zoneType = zoneType;
        _category = category;
        Supersede();
    }

    /// <summary>Forgets what was loaded and whatever is still on its way.</summary>
    public void Supersede()
    {
        IsLoaded = false;
        _request++;
    }

    /// <summary>Marks the settings as asked for; the number tells a delivery whether it is still wanted.</summary>
    public int Begin()
    {
        IsLoaded = true;
        return ++_request;
    }

    public bool IsCurrent(int request) => request == _request;
}
