using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Foundation.Build;
using Brindor.Foundation.Logging;

namespace Brindor.Game.Scenery.Shaders;

/// <summary>Looks the game's shaders up by name, from the table the last created provider built.</summary>
public class ShadersProvider : Component
{
    public ShadersDataAsset? ShadersDataAsset { get; set; }

    /// <summary>
    /// The shader of that name; none before any provider was created or for an unknown name. While authoring
    /// outside play there is no table yet, so the name is searched among the shaders the platform knows.
    /// </summary>
    public static Shader? GetShader(string shaderName)
    {
        if (BuildDefines.IsEditorBuild && !EngineTime.IsPlaying)
            return Shader.Find(shaderName);
        return
            Current.ShaderDictionary is { } table && table.TryGetValue(shaderName, out var shader)
            ? shader
            : null;
    }

    protected override void Awake()
    {
        if (ShadersDataAsset is not { } asset)
            return;
        asset.Shaders.RemoveAll(shader => shader is null);
        var table = new Dictionary<string, Shader>(StringComparer.Ordinal);
        foreach (var shader in asset.Shaders)
        {
            // A duplicate leaves the former table in place, so lookups keep their earlier answers.
            if (!table.TryAdd(shader!.Name, shader))
            {
                BrindorCoreLogger.Error($"Shader {shader.Name} is listed twice");
                return;
            }
        }
        Current.ShaderDictionary = table;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Dictionary<string, Shader>? ShaderDictionary { get; set; }
    }
}
