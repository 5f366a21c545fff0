using Brindor.Engine.Rendering;

namespace Brindor.Game.World.Streaming;

/// <summary>The renderers under a shell's loaded view and the crop views under the shell.</summary>
public readonly record struct RendererLookupEntry(
    MeshRenderer[] Renderers,
    ICropRenderView[] CropRenderers
);
