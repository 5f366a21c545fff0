using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Effects.Service;

/// <summary>Asks for a pooled particle effect at a transform.</summary>
public readonly record struct VisualEffectEvent(
    VisualEffectDefinition VisualEffectDefinition,
    AssetReference SelectedVisualEffectAsset,
    Transform? ReferenceTransform,
    Vector3 PositionOffset,
    Vector3 RotationOffset,
    float LocalScale,
    int Layer
) : IMessage
{
    /// <summary>The request a definition makes at a transform, with its own offsets.</summary>
    public static VisualEffectEvent For(
        VisualEffectDefinition definition,
        Transform? reference,
        int layer
    ) =>
        new(
            definition,
            definition.ParticleEffectPrefab,
            reference,
            definition.Position,
            definition.Rotation,
            definition.Scale,
            layer
        );
}
