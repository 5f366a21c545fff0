/*
 * Fills the panel of one collectable from the entity id in its opening data. SetInitialData looks
 * up the object's type in the loaded stage and writes localization keys to whichever widgets are
 * set. MainResource then picks one resource from the stage's loot, and that single key decides the
 * row's visibility, the resource name, the icon and the tooltip. The content is a snapshot: it
 * changes only when SetInitialData is called again.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.SelectionViews;

/// <summary>The panel of a selected collectable: its name and description, and the resource it gives with its icon.</summary>
public sealed class CollectableInfoPanelView : GameUiView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LocalizedText? Label { get; set; }

    public LocalizedText? Description { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public LocalizedText? Resource { get; set; }

    /// <summary>The row with the resource; hidden when the object gives nothing.</summary>
    public SceneObject? ResourceRow { get; set; }

    /// <summary>Pressing and holding the resource explains it.</summary>
    public TooltipSource? ResourceTooltip { get; set; }

    public EntityId Entity { get; private set; } = EntityId.Invalid;

    public override void SetInitialData(IUiData? uiData)
    {
        // Missing or foreign data throws here, before the entity or a widget is changed.
        if (uiData is not EntityViewData data)
            throw new ArgumentException(
                $"{nameof(CollectableInfoPanelView)} is opened for an entity, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        Entity = data.EntityId;
        var stage =
            InfoService?.Stage
            ?? throw new InvalidOperationException("No stage is loaded to describe an object of");
        var type = stage.ZoneType.Get(data.EntityId);
        if (Label is not null)
            Label.Key = UiLoca.LocaName(type);
        if (Description is not null)
            Description.Key = UiLoca.LocaDescription(type);
        // Loot is looked up by stage and type together, so one type can show different resources
        // in different stages.
        var resource = MainResource(stage.Location.GetStageIdOfEntityId(data.EntityId), type);
        ResourceRow?.SetActive(resource != ZoneTypeNames.Key.None);
        if (Resource is not null)
            Resource.Key = resource == ZoneTypeNames.Key.None ? "" : UiLoca.LocaName(resource);
        if (Icon is not null)
            Icon.ZoneType = resource;
        // The tooltip explains the resource type, not this object, so its reference id is set to
        // invalid.
        if (ResourceTooltip is not null)
        {
            ResourceTooltip.ZoneTypeSource = resource;
            ResourceTooltip.ReferenceId = EntityId.Invalid;
        }
    }

    // The design's own loot list of a collectable may be empty; what the stage grants is what the player gets.
    private ZoneTypeNames.Key MainResource(EntityId stage, ZoneTypeNames.Key type)
    {
        var design = InfoService?.GameDesign;
        var loot = design?.StageLoots.TryGet((stage, type));
        if (loot?.Items is { Length: > 0 } items)
        {
            // The first item marked primary wins, wherever it stands: with wood first and a
            // primary berry second, the berry is shown. With none marked, the wood is.
            foreach (var item in items)
            {
                if (item.IsPrimaryLoot)
                    return item.Item.ZoneType;
            }
            return items[0].Item.ZoneType;
        }
        // Reached when there is no design, no loot entry for the pair, or an empty item list; the
        // caller hides the row for it.
        return ZoneTypeNames.Key.None;
    }
}
