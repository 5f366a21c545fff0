/*
 * Turns a BurstLook into a fresh scene object whose particle system fires once and does not start
 * on its own; WorkEffects calls Build from the template factories it registers.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Game.Scenery.Fog;

namespace Brindor.Content.Shells.Effects;

/// <summary>How a one-off puff looks: soft round particles thrown up in a cone, fading as they go.</summary>
internal sealed record BurstLook(
    string Name,
    Vector4 Colour,
    int Count,
    float Lifetime,
    float Size,
    float Speed,
    float Angle,
    float Radius,
    float Gravity
);

/// <summary>Builds the effect templates of one-off puffs.</summary>
internal static class ParticleBursts
{
    public static SceneObject Build(BurstLook look, Action<ParticleSystem>? more = null)
    {
        var root = new SceneObject(look.Name);
        var system = root.AddComponent<ParticleSystem>();
        root.AddComponent<ParticleSystemRenderer>().Material = FogPuffEffect.Material;
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        // Particles are all born at time 0, so a duration of one lifetime covers the whole puff; a
        // later burst added through the callback would need a longer one.
        system.Main.Duration = look.Lifetime;
        system.Main.StartLifetime = look.Lifetime;
        system.Main.StartSpeed = look.Speed;
        system.Main.StartSize = look.Size;
        system.Main.StartColor = look.Colour;
        system.Main.GravityModifier = look.Gravity;
        // With no steady rate, the burst at time 0 is the only emission: a Count of 30 gives 30
        // particles at once.
        system.Emission.RateOverTime = 0;
        system.Emission.Bursts.Add(new ParticleBurst(0, look.Count));
        system.Shape.Shape = ParticleShapeType.Cone;
        system.Shape.Angle = look.Angle;
        system.Shape.Radius = look.Radius;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
        // Runs after the look is applied, so the callback can override any setting above, but
        // before the VisualEffectView exists on the root.
        more?.Invoke(system);
        root.AddComponent<VisualEffectView>();
        return root;
    }
}
