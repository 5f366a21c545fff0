using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>Names of the object layers, and masks made from them; a mask has bit n set for layer n.</summary>
public static class LayerMask
{
    public const int DefaultLayer = 0;
    public const int UILayer = 5;

    private static readonly string?[] Names = new string?[SceneObject.LayerCount];

    static LayerMask() => Reset();

    /// <summary>Gives a layer its name; a name stands for one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, SceneObject.LayerCount);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = Array.IndexOf(Names, name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException(
                $"Layer name \"{name}\" already names layer {existing}.",
                nameof(name)
            );
        Names[layer] = name;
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
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static void Reset()
    {
        Array.Clear(Names);
        Names[DefaultLayer] = "Default";
        Names[UILayer] = "UI";
    }
}
