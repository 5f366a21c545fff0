using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.SingleList;

namespace Brindor.Game.Zone.Info;

/// <summary>The view game-design data: highlight sizes per zone type and skill-tree node positions per skill.</summary>
/// <remarks>
/// Each table is indexed on its first query and read anew through its list at every query, so replacing or
/// appending entries followed by <see cref="InvalidateCaches"/> is seen at once.
/// </remarks>
public sealed class ViewGameDesignDataContainer : DataAsset, IViewGameDesignData
{
    private readonly ZoneDataAccessFactory _views = new();
    private ZoneSingleContainerListResolver<
        HighlightConfig,
        ZoneTypeNames.Key
    >? HighlightRadiusResolver { get; set; }
    private ZoneSingleContainerListResolver<
        SkillViewConfig,
        ZoneTypeNames.Key
    >? SkillPositionResolver { get; set; }

    /// <summary>One entry per zone type that can be highlighted.</summary>
    public List<HighlightConfig> HighlightConfigs { get; set; } = [];

    /// <summary>One entry per skill shown in the skill tree.</summary>
    public List<SkillViewConfig> SkillViewConfigs { get; set; } = [];

    public ZoneVector3 GetHighlightSize(ZoneTypeNames.Key zoneType)
    {
        HighlightRadiusResolver ??= _views.CreateSingleContainerListResolver(
            (HighlightConfig entry) => entry.ZoneType,
            () => HighlightConfigs
        );
        var entry = HighlightRadiusResolver.Get(zoneType);
        return new ZoneVector3(entry.Radius, entry.Height, entry.Radius);
    }

    public ZoneVector3 GetSkillPosition(ZoneTypeNames.Key skillType)
    {
        SkillPositionResolver ??= _views.CreateSingleContainerListResolver(
            (SkillViewConfig entry) => entry.SkillType,
            () => SkillViewConfigs
        );
        return SkillPositionResolver.Get(skillType).Position;
    }

    /// <summary>Drops both indexes; the next query rebuilds them over the current lists.</summary>
    public void InvalidateCaches() => _views.InvalidateCaches();

    /// <summary>The highlight size of one zone type, in world units.</summary>
    public record struct HighlightConfig(ZoneTypeNames.Key ZoneType, float Height, float Radius);

    /// <summary>The local position of one skill's node in the skill-tree screen.</summary>
    public record struct SkillViewConfig(ZoneTypeNames.Key SkillType, ZoneVector3 Position);
}
