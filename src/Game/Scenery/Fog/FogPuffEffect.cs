using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;

namespace Brindor.Game.Scenery.Fog;

/// <summary>
/// The look of the fog's puffs: soft white cloud that, once its group is unveiled, swells a little and fades
/// over the lifetime it was given. Hidden puffs live so long that they never visibly age.
/// </summary>
public static class FogPuffEffect
{
    /// <summary>World units of a puff per start-size unit; a puff spreads over its neighbours, so no ground shows between.</summary>
    public const float WorldSizePerUnit = 0.011f;

    /// <summary>How much a clearing puff grows while it fades.</summary>
    public const float ClearingSwell = 1.6f;

    /// <summary>Texels along the puff picture's side.</summary>
    public const int PictureSize = 64;

    // Four soft lobes around a round core make a puff that reads as cloud, not as a disc.
    private static readonly (float X, float Y, float Radius)[] Lobes =
    [
        (0.5f, 0.5f, 0.34f),
        (0.34f, 0.42f, 0.22f),
        (0.66f, 0.4f, 0.24f),
        (0.44f, 0.66f, 0.22f),
        (0.62f, 0.64f, 0.2f),
    ];

    private static readonly Vector4 Topside = new(1, 0.99f, 0.96f, 1);
    private static readonly Vector4 Underside = new(0.89f, 0.91f, 0.96f, 1);

    /// <summary>The shared cloud material: an unlit, soft-edged puff picture, cream in the shade.</summary>
    public static Material Material => Current.Material ??= MakeMaterial();

    public static void Configure(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system.SceneObject.GetComponent<ParticleSystemRenderer>() is { } renderer)
            renderer.Material = Material;
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        system.Main.StartSpeed = 0;
        system.Main.SimulationSpace = ParticleSimulationSpace.Local;
        system.Emission.Enabled = false;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = AnimationCurve.Linear(
            0,
            WorldSizePerUnit,
            1,
            WorldSizePerUnit * ClearingSwell
        );
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
    }

    private static Material MakeMaterial()
    {
        var picture = new Texture2D(PictureSize, PictureSize)
        {
            Name = "Cloud puff",
            WrapMode = TextureWrapMode.Clamp,
        };
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                var u = (x + 0.5f) / PictureSize;
                var v = (y + 0.5f) / PictureSize;
                var density = 0f;
                foreach (var (lx, ly, radius) in Lobes)
                {
                    var d = MathF.Sqrt((u - lx) * (u - lx) + (v - ly) * (v - ly)) / radius;
                    density = MathF.Max(density, 1 - d * d);
                }
                var alpha = Math.Clamp(density * 1.6f, 0, 1);
                // Sunlit on top, a cool blue-grey underneath, so the cloud has body.
                var lit = MathF.Pow(v, 0.7f);
                var shade = Vector4.Lerp(Underside, Topside, lit);
                picture.SetPixel(x, y, shade with { W = alpha * alpha });
            }
        }
        picture.Apply();
        var material = new Material(name: "Cloud") { RenderQueue = RenderQueue.Transparent };
        material.EnableKeyword(ShaderKeywords.Unlit);
        material.SetTexture(ShaderProperties.MainTexture, picture);
        return material;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Material? Material { get; set; }
    }
}
