using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Templates;

/// <summary>
/// What world-object templates share beside their services: the stage's asset database and the maker of streamed
/// visuals, both filled by the template pass from the main installer. A template asks its services of the
/// template pass instead.
/// </summary>
public sealed class BaseStateChartDependencies : DataAsset
{
    [field: Inject]
    public GameAssetDatabase GameAssetDatabase { get; } = null!;

    [field: Inject]
    public IWorldAssetLoader WorldAssetLoader { get; } = null!;
}
