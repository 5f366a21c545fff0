using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Skip;

/// <summary>The skip-timer panel for an animal's production.</summary>
public readonly record struct SkipTimerAnimalViewData(
    EntityId EntityId,
    ProcessId ProcessId,
    Action? SkipTimerAction,
    Action? OnDeclineAction
) : IUiData;

/// <summary>The timer panel of an auto-production building, which cannot be skipped.</summary>
public readonly record struct TimerAutoProductionViewData(
    EntityId EntityId,
    ProcessId ProcessId,
    Action? OnDeclineAction
) : IUiData;

/// <summary>The skip-timer panel of a resource factory.</summary>
public readonly record struct SkipTimerResourceFactory(
    EntityId EntityId,
    ProcessId ProcessId,
    Action? SkipTimerAction,
    Action? OnDeclineAction,
    ZoneTypeNames.Key ResourceType
) : IUiData;

/// <summary>The skip-timer panel of a production building's good.</summary>
public readonly record struct SkipTimerViewData(
    EntityId EntityId,
    ProcessId ProcessId,
    Action? SkipTimerAction,
    Action? OnDeclineAction,
    ZoneTypeNames.Key GoodType,
    int GoodAmount
) : IUiData;
