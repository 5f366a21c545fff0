using Brindor.Engine.Assets;
using Brindor.Engine.Rendering;

namespace Brindor.Game.Scenery.Shaders;

/// <summary>The game's shaders; an empty entry stands for a shader that went missing.</summary>
public class ShadersDataAsset : DataAsset
{
    public List<Shader?> Shaders { get; } = [];
}
