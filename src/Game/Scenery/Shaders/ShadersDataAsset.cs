using Brindor.Engine.Assets;

namespace Brindor.Game.Scenery.Shaders;

/// <summary>The game's shaders by name; an empty entry stands for a shader that went missing.</summary>
public class ShadersDataAsset : DataAsset
{
    public List<string?> Shaders { get; } = [];
}
