using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.Fog;
using Brindor.Game.World.Culling;

namespace Brindor.Content.Stages;

/// <summary>A stage's light and air: one warm sun with soft shadows, a cool ambient sky, haze towards the horizon, and the cloud over unexplored land.</summary>
public static class StageSky
{
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -1, 0.7f));

    public static readonly Vector4 SunColour = new(1, 0.9f, 0.72f, 1);
    public static readonly Vector4 Haze = new(0.62f, 0.84f, 0.92f, 1);
    public static readonly Vector4 AmbientSky = new(0.5f, 0.58f, 0.74f, 1);
    public static readonly Vector4 AmbientEquator = new(0.52f, 0.54f, 0.6f, 1);
    public static readonly Vector4 AmbientGround = new(0.4f, 0.36f, 0.3f, 1);

    /// <summary>The sun's turn as Euler degrees, as a weather setting holds it.</summary>
    public static Vector3 SunRotation =>
        Angles.ToEuler(Angles.LookRotation(SunDirection, Vector3.UnitY));

    public const float SunIntensity = 0.8f;
    public const float ShadowStrength = 0.6f;

    /// <summary>Metres from the camera where the haze begins and where it hides everything.</summary>
    private const float HazeStart = 35;
    private const float HazeEnd = 110;

    /// <summary>Metres from the camera within which shadows are drawn, until the camera's zoom sets it.</summary>
    public const float ShadowDistance = 40;

    public static SunLightView Sun(SceneObject parent, Vector4 sky)
    {
        var light = new SceneObject("Sun", parent).AddComponent<Light>();
        light.Transform.Rotation = Angles.LookRotation(SunDirection, Vector3.UnitY);
        light.Color = SunColour;
        light.Intensity = SunIntensity;
        light.ShadowStrength = ShadowStrength;
        RenderSettings.AmbientSkyColor = AmbientSky;
        RenderSettings.AmbientEquatorColor = AmbientEquator;
        RenderSettings.AmbientGroundColor = AmbientGround;
        RenderSettings.BackgroundColor = sky;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Haze;
        RenderSettings.FogStartDistance = HazeStart;
        RenderSettings.FogEndDistance = HazeEnd;
        QualitySettings.ShadowDistance = ShadowDistance;
        var view = light.SceneObject.AddComponent<SunLightView>();
        view.Light = light;
        return view;
    }

    /// <summary>The fog of war; it lays its puffs itself once the stage is loaded.</summary>
    public static FogView Fog(SceneObject parent)
    {
        var holder = new SceneObject("Fog of war", parent);
        var puffs = holder.AddComponent<ParticleSystem>();
        holder.AddComponent<ParticleSystemRenderer>();
        FogPuffEffect.Configure(puffs);
        var fog = holder.AddComponent<FogView>();
        fog.FogParticles = puffs;
        // The island rolls gently: the cloud follows its hills rather than leaving them bare.
        fog.MaskFogOnUnevenTerrain = false;
        fog.AlignFogToTerrain = true;
        return fog;
    }
}
