using Brindor.Engine.Rendering;
using Brindor.Game.Farming.Charts;

namespace Brindor.Game.World.Streaming;

/// <summary>The renderers under a shell's loaded view and the crop views under the shell.</summary>
public readonly record struct RendererLookupEntry(
    MeshRenderer[] Renderers,
    IFarmPlotCropRenderView[] CropRenderers
);
