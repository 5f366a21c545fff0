using Brindor.Engine.Scenes;
using Brindor.Game.Farming.Charts;

namespace Brindor.Game.Farming.Views;

/// <summary>Puts a crop render view on the carrier a plot makes under its visual.</summary>
public sealed class FarmPlotCropRenderViewFactory : ICropRenderViewFactory
{
    public IFarmPlotCropRenderView Create(SceneObject carrier)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        return carrier.AddComponent<FarmPlotCropRenderView>();
    }
}
