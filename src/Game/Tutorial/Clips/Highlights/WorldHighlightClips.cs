using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TimeProvider;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Highlights;

/// <summary>Deselects the selected world object.</summary>
public sealed class DeselectGameWorldObjectAsset : TutorialPlayableAsset
{
    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour() =>
        CreateBehaviour<DeselectGameWorldObjectBehaviour>();
}

/// <summary>Deselects when entered.</summary>
public sealed class DeselectGameWorldObjectBehaviour : TutorialPlayableBehaviour
{
    private WorldObjectSelectionService Selection => Services.WorldObjectSelectionService;

    protected override void OnEnter() => Selection.DeselectGameWorldObject();
}

/// <summary>Marks one world object, or one of a building type, while the clip lasts.</summary>
public sealed class GameworldHighlightAsset : TutorialPlayableAsset
{
    public EntityReference EntityId { get; init; } = EntityReference.Invalid;

    public ZoneTypeNames.Key Building { get; init; }

    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<GameworldHighlightBehaviour>();
        behaviour.EntityId = (EntityId)EntityId;
        behaviour.Building = Building;
        return behaviour;
    }
}

/// <summary>Ends any guidance, marks its object when entered and unmarks it when left.</summary>
public sealed class GameworldHighlightBehaviour : WorldMarkerBehaviour
{
    public EntityId EntityId { get; set; } = EntityId.Invalid;

    public ZoneTypeNames.Key Building { get; set; }

    protected override void OnEnter()
    {
        Guidance.FinishActiveGuidance();
        if (!EntityId.IsValid)
            EntityId = InfoService.Stage?.ZoneType.TryGetFirst(Building) ?? EntityId.Invalid;
        Mark(Highlights, EntityId);
    }

    protected override void OnExit() => Highlights.RemoveHighlightMarker(EntityId);

    /// <summary>Marks the entity; with none found there is nothing to mark, and the marker view is not asked to draw one.</summary>
    internal static void Mark(UIHighlightService? highlights, EntityId entity)
    {
        if (entity.IsValid)
            highlights?.ShowHighlightMarker(entity, false, false, default);
    }
}

/// <summary>A clip that ends the guidance and marks or unmarks world objects the zone names.</summary>
public abstract class WorldMarkerBehaviour : TutorialPlayableBehaviour
{
    protected IDeepLinkGuidanceService Guidance => Services.DeeplinkingGuidanceService;

    protected InfoService InfoService => Services.ZoneinfoService;

    protected UIHighlightService Highlights => Services.UiHighlightService;
}

/// <summary>Unmarks one world object, or every one of a type.</summary>
public sealed class RemoveGameworldHighlightAsset : TutorialPlayableAsset
{
    public EntityReference EntityId { get; init; } = EntityReference.Invalid;

    public ZoneTypeNames.Key Type { get; init; }

    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<RemoveGameworldHighlightBehaviour>();
        behaviour.EntityId = EntityId;
        behaviour.Type = Type;
        return behaviour;
    }
}

/// <summary>Ends any guidance and unmarks when entered, also what guidance marked.</summary>
public sealed class RemoveGameworldHighlightBehaviour : WorldMarkerBehaviour
{
    public EntityReference EntityId { get; set; }

    public ZoneTypeNames.Key Type { get; set; }

    protected override void OnEnter()
    {
        Guidance.FinishActiveGuidance();
        if (Highlights is not { } highlights)
            return;
        if (EntityId.IsValid)
        {
            highlights.RemoveHighlightMarker((EntityId)EntityId);
            return;
        }
        foreach (var entity in InfoService.Stage?.ZoneType.GetAll(Type) ?? [])
            highlights.RemoveHighlightMarker(entity);
    }
}

/// <summary>Marks the first empty (or ready) farm plot while the clip lasts.</summary>
public sealed class GameworldHighlightFarmPlotAsset : TutorialPlayableAsset
{
    public bool ReadyForConsumption { get; init; }

    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<GameworldHighlightFarmPlotBehaviour>();
        behaviour.ReadyForConsumption = ReadyForConsumption;
        return behaviour;
    }
}

/// <summary>Marks its plot when entered and unmarks it when left.</summary>
public sealed class GameworldHighlightFarmPlotBehaviour : TutorialPlayableBehaviour
{
    private InfoService InfoService => Services.ZoneinfoService;

    private UIHighlightService Highlights => Services.UiHighlightService;

    private ITimeProvider TimeProvider => Services.TimeService;

    private EntityId _entityId = EntityId.Invalid;

    public bool ReadyForConsumption { get; set; }

    protected override void OnEnter()
    {
        var plots = ReadyForConsumption
            ? TutorialClipsShared.GetFarmplotsReadyToBeConsumed(InfoService, TimeProvider)
            : TutorialClipsShared.GetEmptyFarmplots(InfoService);
        _entityId = plots is [var first, ..] ? first : EntityId.Invalid;
        GameworldHighlightBehaviour.Mark(Highlights, _entityId);
    }

    protected override void OnExit() => Highlights.RemoveHighlightMarker(_entityId);
}

/// <summary>Marks an empty (or stocked) feeding slot of an animal while the clip lasts.</summary>
public sealed class GameworldHighlightAnimalsFeedingSlotAsset : TutorialPlayableAsset
{
    public bool IsEmpty { get; init; }

    public ZoneTypeNames.Key Animal { get; init; }

    public override double Duration => GetOriginalDuration();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<GameworldHighlightAnimalsFeedingSlotBehaviour>();
        behaviour.IsEmpty = IsEmpty;
        behaviour.Animal = Animal;
        return behaviour;
    }
}

/// <summary>
/// Announces the slot for the marker views, and also marks it through the highlight service, which the HUD's marker
/// view draws from: the announcement alone is heard by no view.
/// </summary>
public sealed class GameworldHighlightAnimalsFeedingSlotBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private InfoService InfoService => Services.ZoneinfoService;

    private UIHighlightService Highlights => Services.UiHighlightService;

    private EntityId _entityId = EntityId.Invalid;

    public bool IsEmpty { get; set; }

    public ZoneTypeNames.Key Animal { get; set; }

    public EntityId Slot => _entityId;

    protected override void OnEnter()
    {
        _entityId = IsEmpty
            ? TutorialClipsShared.GetEmptyAnimalFeedingSlot(InfoService, Animal)
            : TutorialClipsShared.GetOccupiedAnimalFeedingSlot(InfoService, Animal);
        MessageHub.Publish(new HighlightWorldObject { EntityId = _entityId, Active = true });
        GameworldHighlightBehaviour.Mark(Highlights, _entityId);
    }

    protected override void OnExit()
    {
        MessageHub.Publish(new HighlightWorldObject { EntityId = _entityId, Active = false });
        Highlights.RemoveHighlightMarker(_entityId);
    }
}
