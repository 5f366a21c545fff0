using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.World.Overlays;

/// <summary>An amount shown in a feedback overlay.</summary>
public sealed record CostViewData(ZoneIntData ZoneIntData) : IUiData;
