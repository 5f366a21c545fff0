using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Animals.Charts;

namespace Brindor.Game.Animals.Views;

/// <summary>Shows an animal's coat pattern by swapping the material of its model.</summary>
public sealed class AnimalPatternSwitcher : Component, IAnimalPatternSwitcher
{
    private bool _reportedMissingPattern;

    /// <summary>One material per pattern number.</summary>
    public List<Material> Patterns { get; set; } = [];

    /// <summary>
    /// Gives every renderer of the model the pattern's shared material, so every animal of this set-up shows one
    /// material object per pattern. A number the list lacks is a fault of the animal's data: it is reported once
    /// and the animal shows pattern 0.
    /// </summary>
    public void ApplyPattern(int pattern)
    {
        if ((uint)pattern >= (uint)Patterns.Count)
        {
            Report(pattern);
            if (Patterns.Count == 0)
                return;
            pattern = 0;
        }
        var material = Patterns[pattern];
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            renderer.SharedMaterial = material;
        foreach (var renderer in SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            renderer.SharedMaterial = material;
    }

    private void Report(int pattern)
    {
        if (_reportedMissingPattern)
            return;
        _reportedMissingPattern = true;
        BrindorCoreLogger.Error(
            this,
            $"{SceneObject.Name} has no coat pattern {pattern} among its {Patterns.Count} and shows pattern 0"
        );
    }
}
