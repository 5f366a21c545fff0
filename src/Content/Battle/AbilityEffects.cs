using System.Numerics;
using Brindor.Content.Shells.Effects;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Content.Battle;

/// <summary>
/// What a cast ability shows where it falls, one unit across before the ability's reach scales it: the healers'
/// blessing as motes of green-gold light welling up over the wounded and drifting away.
/// </summary>
public static class AbilityEffects
{
    public const string BlessingKey = "Battle/Effects/Blessing";

    private static readonly Vector4 Light = new(0.62f, 1, 0.55f, 0.95f);

    /// <summary>The effects by the names the abilities' looks give.</summary>
    public static IReadOnlyDictionary<string, VisualEffectDefinition> Definitions { get; } =
        new Dictionary<string, VisualEffectDefinition>(StringComparer.Ordinal)
        {
            [BlessingKey] = new()
            {
                ParticleEffectPrefab = new PrefabAssetReference { GUID = BlessingKey },
                UseRotation = false,
                FollowParent = false,
            },
        };

    /// <summary>Registers the effects' templates where the effect service loads them.</summary>
    public static void Register() =>
        ContentCatalogue.Register(
            BlessingKey,
            new SceneTemplate(
                BlessingKey,
                // Slow, light motes that rise against a negative gravity over the whole ring.
                () =>
                    ParticleBursts.Build(
                        new("Blessing", Light, 48, 1.4f, 0.22f, 0.6f, 10, 1, -0.35f)
                    )
            )
        );
}
