using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Content.Shells.Effects;

/// <summary>A puff of warm dust that rises where a building is set down or a construction stage is built.</summary>
public static class ConstructionDust
{
    public const string Key = "Effects/ConstructionDust";

    private const int Puffs = 26;
    private const float Lifetime = 1.1f;
    private const float Speed = 1.6f;
    private static readonly Vector4 Dust = new(0.93f, 0.84f, 0.66f, 0.85f);

    /// <summary>Registers the effect's template and answers its definition, scaled for a footprint this many cells wide.</summary>
    public static VisualEffectDefinition Register(float scale = 1)
    {
        ContentCatalogue.Register(Key, new SceneTemplate(Key, Build));
        return Definition(scale);
    }

    public static VisualEffectDefinition Definition(float scale) =>
        new()
        {
            ParticleEffectPrefab = new PrefabAssetReference { GUID = Key },
            Scale = scale,
            UseRotation = false,
            FollowParent = false,
        };

    private static SceneObject Build() =>
        ParticleBursts.Build(
            new("ConstructionDust", Dust, Puffs, Lifetime, 0.9f, Speed, 70, 0.8f, 0.05f),
            system =>
            {
                system.SizeOverLifetime.Enabled = true;
                system.SizeOverLifetime.Size = AnimationCurve.Linear(0, 0.5f, 1, 1.4f);
            }
        );
}
