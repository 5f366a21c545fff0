using System.Numerics;
using Brindor.Engine.UI;

namespace Brindor.Core.UI.Layers;

/// <summary>One UI layer: its canvas set-up and its depth rank. Compared by identity.</summary>
public sealed class UiLayerDefinition
{
    public UiLayerDefinition(
        string name,
        int ordinal,
        Vector2 referenceResolution,
        float matchWidthOrHeight,
        CanvasRenderMode renderMode,
        ScreenMatchMode screenMatchMode
    )
    {
        // A layer stands in the screen's plane; a world-space canvas has no place among the sorted layers.
        if (renderMode == CanvasRenderMode.WorldSpace)
            throw new ArgumentException(
                "RenderMode.WorldSpace is not allowed for UiLayer",
                nameof(renderMode)
            );
        if (ordinal < 0)
            throw new ArgumentException(
                "Ordinals smaller than zero are not allowed",
                nameof(ordinal)
            );
        Name = name;
        Ordinal = ordinal;
        ReferenceResolution = referenceResolution;
        MatchWidthOrHeight = matchWidthOrHeight;
        RenderMode = renderMode;
        ScreenMatchMode = screenMatchMode;
    }

    public string Name { get; }

    /// <summary>0 is the front-most layer; larger ordinals lie further back.</summary>
    public int Ordinal { get; }

    public Vector2 ReferenceResolution { get; }

    public float MatchWidthOrHeight { get; }

    public CanvasRenderMode RenderMode { get; }

    public ScreenMatchMode ScreenMatchMode { get; }

    public override string ToString() => Name;
}
