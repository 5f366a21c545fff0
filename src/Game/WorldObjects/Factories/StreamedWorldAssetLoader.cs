using Brindor.Game.World.Streaming;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Factories;

/// <summary>Loads a new entity's world object through the world's asset streaming, which places it on the stage.</summary>
public sealed class StreamedWorldAssetLoader(IWorldAssetService assets) : IWorldAssetLoader
{
    public void LoadAsset(EntityId entityId, IStateChartDoActivity activity) =>
        assets.LoadAsset(entityId, activity);
}
