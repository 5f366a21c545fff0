using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Game.Scenery.Shaders;

/// <summary>Looks the game's shaders up by name, from the table the last created provider built.</summary>
public class ShadersProvider : Component
{
    public ShadersDataAsset? ShadersDataAsset { get; set; }

    /// <summary>The shader of that name; none before any provider was created or for an unknown name.</summary>
    public static string? GetShader(string shaderName) =>
        Current.ShaderDictionary is { } table && table.TryGetValue(shaderName, out var shader)
            ? shader
            : null;

    protected override void Awake()
    {
        if (ShadersDataAsset is not { } asset)
            return;
        asset.Shaders.RemoveAll(string.IsNullOrEmpty);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var shader in asset.Shaders)
        {
            // A duplicate leaves the former table in place, so lookups keep their earlier answers.
            if (!table.TryAdd(shader!, shader!))
            {
                BrindorCoreLogger.Error($"Shader {shader} is listed twice");
                return;
            }
        }
        Current.ShaderDictionary = table;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Dictionary<string, string>? ShaderDictionary;
    }
}
