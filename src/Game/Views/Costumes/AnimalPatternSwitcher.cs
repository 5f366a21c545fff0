using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.WorldObjects.Animals;

namespace Brindor.Game.Views.Costumes;

/// <summary>Shows an animal's coat pattern by swapping the material of its model.</summary>
public sealed class AnimalPatternSwitcher : Component, IAnimalPatternSwitcher
{
    /// <summary>One material per pattern number.</summary>
    public List<Material> Patterns { get; set; } = [];

    /// <summary>Shared material: every animal of this set-up shows one material object per pattern.</summary>
    public void ApplyPattern(int pattern)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pattern);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pattern, Patterns.Count);
        if (SceneObject.GetComponentInChildren<SkinnedMeshRenderer>() is { } renderer)
            renderer.SharedMaterial = Patterns[pattern];
    }
}
