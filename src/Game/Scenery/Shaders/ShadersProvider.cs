using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Game.Scenery.Shaders;

/// <summary>Looks the game's shaders up by name, from the table the last created provider built.</summary>
public class ShadersProvider : Component
{
    private static Dictionary<string, string>? s_shaderDictionary;

    public ShadersDataAsset? ShadersDataAsset { get; set; }

    /// <summary>The shader of that name; none before any provider was created or for an unknown name.</summary>
    public static string? GetShader(string shaderName) =>
        s_shaderDictionary is { } table && table.TryGetValue(shaderName, out var shader)
            ? shader
            : null;

    public static void Reset() => s_shaderDictionary = null;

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
        s_shaderDictionary = table;
    }
}
