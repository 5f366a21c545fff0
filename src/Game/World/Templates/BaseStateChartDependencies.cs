using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Game.WorldObjects.Factories;
using Brindor.Game.WorldObjects.Farming;

namespace Brindor.Game.World.Templates;

/// <summary>
/// What world-object templates share that no installer holds: the stage's asset database and the makers of crops
/// and streamed visuals. Start-up sets them; a template asks its services of the template pass instead.
/// </summary>
public sealed class BaseStateChartDependencies : DataAsset
{
    /// <summary>Set by start-up right after this asset is loaded.</summary>
    public GameAssetDatabase? GameAssetDatabase { get; set; }

    public IWorldAssetLoader? WorldAssetLoader { get; set; }

    public ICropRenderViewFactory? CropRenderViewFactory { get; set; }
}
