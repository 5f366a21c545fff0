using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// What the placing, moving and dynamite modes show: the grid, the arrows around the selection, the dust of a
/// building set down and the blast.
/// </summary>
public sealed record BuildModeLooks
{
    /// <summary>Makes the view of one stage's grid, its marked members filled by the pass it is given.</summary>
    public Func<TemplateInjector, IBuildingGridView>? Grid { get; init; }

    /// <summary>Makes one selection arrow.</summary>
    public Func<SceneObject>? Arrow { get; init; }

    /// <summary>The dust where a footprint 1 or 2 cells wide is set down.</summary>
    public VisualEffectDefinition? ConstructEffect1X1 { get; init; }

    public VisualEffectDefinition? ConstructEffect3X3 { get; init; }

    public VisualEffectDefinition? ConstructEffect5X5 { get; init; }

    public VisualEffectDefinition? ConstructEffect7X7 { get; init; }

    /// <summary>The blast of a stick of dynamite, grown with the stick's radius when asked.</summary>
    public VisualEffectDefinition? ExplosionEffect { get; init; }

    public bool ScaleExplosionEffectByDynamiteRadius { get; init; }
}
