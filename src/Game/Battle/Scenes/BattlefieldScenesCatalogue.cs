using Brindor.Core.Assets.References;

namespace Brindor.Game.Battle.Scenes;

/// <summary>The scene of each battlefield, by the battlefield's id.</summary>
public sealed class BattlefieldScenesCatalogue
{
    public List<BattlefieldSceneReference> Fields { get; init; } = [];

    /// <summary>The scene of the first field with the id, or none.</summary>
    public SceneAssetReference? Find(string battlefieldId) =>
        Fields
            .Find(field => string.Equals(field.Id, battlefieldId, StringComparison.Ordinal))
            ?.Scene;
}

/// <summary>One battlefield's id and the scene that holds it.</summary>
public sealed record BattlefieldSceneReference(string Id, SceneAssetReference Scene);
