using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Content.Shells.Effects;

/// <summary>
/// The puffs of work in the world: a sprinkle of water that arcs up and falls onto a plot just sown, golden chaff
/// that bursts from a plot as it is harvested, the smoke of dynamite going off, and the leaves and grit that scatter
/// where a tree, bush or rock has just been cleared.
/// </summary>
public static class WorkEffects
{
    public const string WaterKey = "Effects/PlotWater";
    public const string ChaffKey = "Effects/PlotChaff";
    public const string BlastKey = "Effects/DynamiteBlast";
    public const string ClearedKey = "Effects/ClearedDebris";

    private const float Lifetime = 0.9f;

    // Metres: the bed of a plot.
    private const float Radius = 0.6f;

    private static readonly Vector4 Water = new(0.62f, 0.86f, 0.96f, 0.9f);
    private static readonly Vector4 Chaff = new(0.97f, 0.84f, 0.42f, 0.95f);
    private static readonly Vector4 Smoke = new(0.8f, 0.74f, 0.66f, 0.9f);
    private static readonly Vector4 Debris = new(0.55f, 0.62f, 0.3f, 0.95f);

    /// <summary>The water on a plot just sown.</summary>
    public static VisualEffectDefinition WaterEffect { get; } = Definition(WaterKey);

    /// <summary>The chaff of a harvested plot.</summary>
    public static VisualEffectDefinition HarvestEffect { get; } = Definition(ChaffKey);

    /// <summary>The cloud of a stick of dynamite going off; its scale is the blast's reach in metres.</summary>
    public static VisualEffectDefinition BlastEffect { get; } = Definition(BlastKey);

    /// <summary>What scatters where an obstacle was cleared, as it fades away.</summary>
    public static VisualEffectDefinition ClearedEffect { get; } = Definition(ClearedKey);

    /// <summary>Registers the effects' templates where the effect service loads them.</summary>
    public static void Register()
    {
        Add(BlastKey, new("DynamiteBlast", Smoke, 40, 1.3f, 0.8f, 3.2f, 80, Radius, 0.2f));
        Add(WaterKey, new("PlotWater", Water, 30, Lifetime, 0.22f, 2.6f, 28, Radius, 1.1f));
        Add(ChaffKey, new("PlotChaff", Chaff, 36, Lifetime, 0.3f, 2.2f, 65, Radius, 0.6f));
        Add(ClearedKey, new("ClearedDebris", Debris, 40, Lifetime, 0.28f, 2.4f, 60, 1f, 0.3f));
    }

    private static void Add(string key, BurstLook look) =>
        ContentCatalogue.Register(key, new SceneTemplate(key, () => ParticleBursts.Build(look)));

    private static VisualEffectDefinition Definition(string key) =>
        new()
        {
            ParticleEffectPrefab = new PrefabAssetReference { GUID = key },
            UseRotation = false,
            // The plot's visual may be rebuilt as its crop changes; the puff stays where it began.
            FollowParent = false,
        };
}
