using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

/// <summary>Loads and places an entity's world object.</summary>
public interface IWorldAssetLoader
{
    /// <summary>Completes the activity once the object has loaded, at once when it is there already.</summary>
    void LoadAsset(EntityId entityId, IStateChartDoActivity activity);
}
