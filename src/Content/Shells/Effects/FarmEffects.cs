using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Game.Scenery.Fog;

namespace Brindor.Content.Shells.Effects;

/// <summary>
/// The farm's puffs: a sprinkle of water that arcs up and falls onto a plot just sown, and golden chaff that
/// bursts from a plot as it is harvested.
/// </summary>
public static class FarmEffects
{
    public const string WaterKey = "Effects/PlotWater";
    public const string ChaffKey = "Effects/PlotChaff";

    private static readonly Vector4 Water = new(0.62f, 0.86f, 0.96f, 0.9f);
    private static readonly Vector4 Chaff = new(0.97f, 0.84f, 0.42f, 0.95f);

    /// <summary>The water on a plot just sown.</summary>
    public static VisualEffectDefinition WaterEffect { get; } = Definition(WaterKey);

    /// <summary>The chaff of a harvested plot.</summary>
    public static VisualEffectDefinition HarvestEffect { get; } = Definition(ChaffKey);

    /// <summary>Registers both effects' templates where the effect service loads them.</summary>
    public static void Register()
    {
        ContentCatalogue.Register(
            WaterKey,
            new SceneTemplate(
                WaterKey,
                () =>
                    Burst(
                        "PlotWater",
                        Water,
                        drops: 30,
                        size: 0.22f,
                        speed: 2.6f,
                        angle: 28,
                        gravity: 1.1f
                    )
            )
        );
        ContentCatalogue.Register(
            ChaffKey,
            new SceneTemplate(
                ChaffKey,
                () =>
                    Burst(
                        "PlotChaff",
                        Chaff,
                        drops: 36,
                        size: 0.3f,
                        speed: 2.2f,
                        angle: 65,
                        gravity: 0.6f
                    )
            )
        );
    }

    private static VisualEffectDefinition Definition(string key) =>
        new()
        {
            ParticleEffect = new PrefabAssetReference { GUID = key },
            UseRotation = false,
            // The plot's visual may be rebuilt as its crop changes; the puff stays where it began.
            FollowParent = false,
        };

    private static SceneObject Burst(
        string name,
        Vector4 colour,
        int drops,
        float size,
        float speed,
        float angle,
        float gravity
    )
    {
        const float lifetime = 0.9f;
        var root = new SceneObject(name);
        var system = root.AddComponent<ParticleSystem>();
        root.AddComponent<ParticleSystemRenderer>().Material = FogPuffEffect.Material;
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        system.Main.Duration = lifetime;
        system.Main.StartLifetime = lifetime;
        system.Main.StartSpeed = speed;
        system.Main.StartSize = size;
        system.Main.StartColor = colour;
        system.Main.GravityModifier = gravity;
        system.Emission.RateOverTime = 0;
        system.Emission.Bursts.Add(new ParticleBurst(0, drops));
        system.Shape.Shape = ParticleShapeType.Cone;
        system.Shape.Angle = angle;
        system.Shape.Radius = 0.6f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
        root.AddComponent<VisualEffectView>();
        return root;
    }
}
