using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Content.Shells.Effects;

/// <summary>
/// The farm's puffs: a sprinkle of water that arcs up and falls onto a plot just sown, and golden chaff that
/// bursts from a plot as it is harvested.
/// </summary>
public static class FarmEffects
{
    public const string WaterKey = "Effects/PlotWater";
    public const string ChaffKey = "Effects/PlotChaff";

    private const float Lifetime = 0.9f;

    // Metres: the bed of a plot.
    private const float Radius = 0.6f;

    private static readonly Vector4 Water = new(0.62f, 0.86f, 0.96f, 0.9f);
    private static readonly Vector4 Chaff = new(0.97f, 0.84f, 0.42f, 0.95f);

    /// <summary>The water on a plot just sown.</summary>
    public static VisualEffectDefinition WaterEffect { get; } = Definition(WaterKey);

    /// <summary>The chaff of a harvested plot.</summary>
    public static VisualEffectDefinition HarvestEffect { get; } = Definition(ChaffKey);

    /// <summary>Registers both effects' templates where the effect service loads them.</summary>
    public static void Register()
    {
        Add(WaterKey, new("PlotWater", Water, 30, Lifetime, 0.22f, 2.6f, 28, Radius, 1.1f));
        Add(ChaffKey, new("PlotChaff", Chaff, 36, Lifetime, 0.3f, 2.2f, 65, Radius, 0.6f));
    }

    private static void Add(string key, BurstLook look) =>
        ContentCatalogue.Register(key, new SceneTemplate(key, () => ParticleBursts.Build(look)));

    private static VisualEffectDefinition Definition(string key) =>
        new()
        {
            ParticleEffect = new PrefabAssetReference { GUID = key },
            UseRotation = false,
            // The plot's visual may be rebuilt as its crop changes; the puff stays where it began.
            FollowParent = false,
        };
}
