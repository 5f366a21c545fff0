using Brindor.Core.Assets.References;

namespace Brindor.Game.Battle.Scenes;

/// <summary>The scene of each battlefield, by the battlefield's id.</summary>
public sealed class BattlefieldScenesCatalogue
{
    /// <summary>One battlefield's scene.</summary>
    public sealed record Entry(string Id, SceneAssetReference Scene);

    public IReadOnlyList<Entry> Entries { get; init; } = [];
}
