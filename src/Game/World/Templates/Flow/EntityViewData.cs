using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>Screen data naming the world object a screen was opened for.</summary>
public sealed record EntityViewData(EntityId EntityId) : IUiData;
