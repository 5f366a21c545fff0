using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Game.Farming.Charts;
using Brindor.Game.WorldObjects.Factories;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Templates;

/// <summary>
/// What world-object templates share beside their services: the stage's asset database and the makers of crops
/// and streamed visuals. The template pass fills the first and the last from the main installer; the content makes
/// the crops' maker. A template asks its services of the template pass instead.
/// </summary>
public sealed class BaseStateChartDependencies : DataAsset
{
    [field: Inject]
    public GameAssetDatabase GameAssetDatabase { get; } = null!;

    [field: Inject]
    public IWorldAssetLoader WorldAssetLoader { get; } = null!;

    public ICropRenderViewFactory? CropRenderViewFactory { get; set; }
}
