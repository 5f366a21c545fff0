using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>Names of the object layers, and masks made from them; a mask has bit n set for layer n.</summary>
public static class LayerMask
{
    public const int DefaultLayer = 0;
    public const int UILayer = 5;

    private static string?[] Names => EngineContext.Current.Get<State>().Names;

    /// <summary>Gives a layer its name; a name stands for one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, SceneObject.LayerCount);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var names = Names;
        var existing = Array.IndexOf(names, name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException(
                $"Layer name \"{name}\" already names layer {existing}.",
                nameof(name)
            );
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The layer's name, or an empty text for an unnamed layer.</summary>
    public static string LayerToName(int layer) =>
        (uint)layer < SceneObject.LayerCount ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var names = Names;
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = Array.IndexOf(names, name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    private sealed class State
    {
        public string?[] Names { get; } = new string?[SceneObject.LayerCount];

        public State()
        {
            Names[DefaultLayer] = "Default";
            Names[UILayer] = "UI";
        }
    }
}
