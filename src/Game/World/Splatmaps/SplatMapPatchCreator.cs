using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Splatmaps;

/// <summary>Carries an object's ground patch inside its visual; its world position is the patch's centre.</summary>
public sealed class SplatMapPatchCreator : Component
{
    /// <summary>The texture atlas the patch was authored with; not read in play.</summary>
    public object? Atlas { get; set; }

    public SplatMapPatch? Patch { get; set; }

    /// <summary>The vegetation set the patch was authored with; not read in play.</summary>
    public object? VegetationSet { get; set; }
}
