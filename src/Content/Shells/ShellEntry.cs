using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells;

/// <summary>One kind of world object: its size, the tree its shell runs, its visual and, if it is built, its construction steps.</summary>
public sealed record ShellEntry(
    ZoneTypeNames.Key Type,
    ShellLook Look,
    Func<ShellTree, BaseStateChart> Tree,
    Func<VisualKit, SceneObject> Visual
)
{
    /// <summary>Whether the building goes up in construction steps, each with a visual of its own.</summary>
    public bool IsBuilt { get; init; }

    /// <summary>Whether it walks about, so that the ground under it keeps its grass.</summary>
    public bool Moves { get; init; }

    /// <summary>The variation this shell and its visual stand for; none is the type's own.</summary>
    public AssetVariation Variation { get; init; }

    /// <summary>Whether the grass and flowers give way under it while it stands; buildings do so once finished.</summary>
    public bool ClearsGround => !IsBuilt && !Moves;
}
