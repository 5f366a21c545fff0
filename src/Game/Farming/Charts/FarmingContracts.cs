using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Streaming;
using Brindor.Modules.Services.TimedTasks;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Charts;

/// <summary>What the crop farming mode tells the plots and troughs: whether it runs and what it sows.</summary>
public interface ICropFarmingState
{
    bool Active { get; }

    ZoneTypeNames.Key SelectedRecipe { get; }

    ZoneIntData SelectedRecipeCost { get; }

    bool IsValidSwipeTarget(EntityId entityId);
}

/// <summary>The crop farming mode, started from one object.</summary>
public interface ICropFarmingMode
{
    void SetupData(EntityId initialEntity);
}

/// <summary>The crop farming mode started for objects of a type.</summary>
public readonly record struct CropFarmingStateStartedEvent(ZoneTypeNames.Key ZoneType) : IMessage;

/// <summary>The crop farming mode switched its mode for objects of a type.</summary>
public readonly record struct CropFarmingStateModeChangedEvent(ZoneTypeNames.Key ZoneType, int Mode)
    : IMessage;

/// <summary>The crop farming mode ended.</summary>
public readonly record struct CropFarmingStateEndedEvent : IMessage;

/// <summary>Asks the HUD to start the crop farming mode from an object.</summary>
public readonly record struct StartCropFarmingAction(EntityId InitialEntity) : IMessage;

/// <summary>Draws a plot's crop at its growth stage.</summary>
public interface IFarmPlotCropRenderView : ICropRenderView
{
    bool IsSelected { get; set; }

    FarmPlotState State { get; set; }

    int GrowingState { get; set; }

    FarmPlotCropSettings? CropSettings { get; set; }

    void Initialize(ITimedTaskService timedTasks, ColliderDefinition cropSize, float cameraTilde);

    void UpdateVisuals();
}

/// <summary>Makes the crop render view on a plot's visual.</summary>
public interface ICropRenderViewFactory
{
    IFarmPlotCropRenderView Create(SceneObject carrier);
}
