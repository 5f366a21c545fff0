using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Scenery.Fog;
using Brindor.Game.WorldObjects.Interaction;

namespace Brindor.Content.Shells.Effects;

/// <summary>The ring of light that spreads on the ground where the player has sent the character walking.</summary>
public static class WalkMarker
{
    public const string Name = "WalkMarker";

    private const int Sparks = 20;
    private const float Lifetime = 1f;
    private const float Size = 0.22f;

    // A second ring follows the first after this many seconds, so the spot pulses while the walk begins.
    private const float SecondRing = 0.35f;

    // Metres per second outwards along the ground, from a ring this wide.
    private const float Speed = 0.7f;
    private const float Radius = 0.05f;

    // Degrees off the cone's axis: nearly flat, so the sparks run along the ground.
    private const float Spread = 84;

    private static readonly Vector4 Light = new(1f, 0.96f, 0.78f, 0.9f);

    /// <summary>Shows a marker where <paramref name="agent"/> walks to whenever the player sent it there.</summary>
    public static void Attach(ShellTree s, AiAgentStateChart agent)
    {
        ArgumentNullException.ThrowIfNull(s);
        var indicator = s.Root.AddComponent<MoveIndicatorComponent>();
        indicator.AiAgentStateChart = agent;
        indicator.MoveIndicatorPrefab = Build(s.Root);
    }

    // The template stays hidden under the character; the indicator shows copies of it.
    private static ParticleSystem Build(SceneObject parent)
    {
        var root = new SceneObject(Name, parent);
        root.SetActive(false);
        var system = root.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        system.Emission.RateOverTime = 0;
        // The cone opens along its own forward axis, which the ring turns up from the ground.
        var ring = new SceneObject("Ring", root);
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var sparks = ring.AddComponent<ParticleSystem>();
        ring.AddComponent<ParticleSystemRenderer>().Material = FogPuffEffect.Material;
        sparks.Main.Loop = false;
        sparks.Main.PlayOnAwake = false;
        sparks.Main.Duration = SecondRing + Lifetime;
        sparks.Main.StartLifetime = Lifetime;
        sparks.Main.StartSpeed = Speed;
        sparks.Main.StartSize = Size;
        sparks.Main.StartColor = Light;
        sparks.Emission.RateOverTime = 0;
        sparks.Emission.Bursts.Add(new ParticleBurst(0, Sparks));
        sparks.Emission.Bursts.Add(new ParticleBurst(SecondRing, Sparks));
        sparks.Shape.Shape = ParticleShapeType.Cone;
        sparks.Shape.Angle = Spread;
        sparks.Shape.Radius = Radius;
        sparks.ColorOverLifetime.Enabled = true;
        sparks.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
        return system;
    }
}
