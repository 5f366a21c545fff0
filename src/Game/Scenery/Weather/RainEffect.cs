using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Scenery.Weather;

/// <summary>
/// Falling rain over the part of the island the camera shows: thin pale streaks dropped from a sheet above the
/// point the camera follows, each gone as it reaches the ground. A few hundred small quads, so it stays cheap.
/// </summary>
public static class RainEffect
{
    /// <summary>Metres above the followed point that drops start from.</summary>
    public const float CloudHeight = 9;

    /// <summary>Metres a drop falls in a second.</summary>
    public const float FallSpeed = 16;

    /// <summary>Drops started per second over the whole sheet.</summary>
    public const float DropsPerSecond = 900;

    /// <summary>The sheet's width (world x) and depth (world z) in metres: a little more than the play view.</summary>
    public static readonly Vector2 SheetSize = new(40, 30);

    /// <summary>Metres along a drop's streak.</summary>
    public const float DropSize = 0.45f;

    /// <summary>Texels along the side of the streak picture.</summary>
    public const int PictureSize = 32;

    private static readonly Vector4 DropColour = new(0.86f, 0.92f, 1, 0.7f);

    /// <summary>The shared drop material: an unlit, blended streak.</summary>
    public static Material Material => Current.Material ??= MakeMaterial();

    /// <summary>A fresh rain object, playing as soon as it is enabled.</summary>
    public static SceneObject Build()
    {
        var rain = new SceneObject("Rain");
        var sheet = new SceneObject("Rain sheet", rain);
        sheet.Transform.LocalPosition = new Vector3(0, CloudHeight, 0);
        // The box emits along its z: turned so that z points down, its y lies along world z.
        sheet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var system = sheet.AddComponent<ParticleSystem>();
        system.Main.Loop = true;
        system.Main.PlayOnAwake = true;
        system.Main.StartSpeed = new ParticleRange(FallSpeed * 0.9f, FallSpeed * 1.1f);
        system.Main.StartLifetime = CloudHeight / FallSpeed;
        system.Main.StartSize = new ParticleRange(DropSize * 0.8f, DropSize * 1.2f);
        system.Main.StartColor = DropColour;
        // Drops keep falling where they started while the camera pans on.
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Main.MaxParticles = (int)(DropsPerSecond * system.Main.StartLifetime.Max * 1.5f);
        system.Emission.RateOverTime = DropsPerSecond;
        system.Shape.Shape = ParticleShapeType.Box;
        system.Shape.BoxSize = new Vector3(SheetSize.X, SheetSize.Y, 0);
        sheet.AddComponent<ParticleSystemRenderer>().Material = Material;
        return rain;
    }

    private static Material MakeMaterial()
    {
        var picture = new Texture2D(PictureSize, PictureSize)
        {
            Name = "Rain drop",
            WrapMode = TextureWrapMode.Clamp,
        };
        const float Half = PictureSize / 2f;
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                // A streak three texels wide down the middle, fading out towards its ends.
                var across = MathF.Abs(x + 0.5f - Half);
                var along = MathF.Abs(y + 0.5f - Half) / Half;
                var alpha = Math.Clamp(2 - across, 0, 1) * Math.Clamp(1 - along * along, 0, 1);
                picture.SetPixel(x, y, new Vector4(1, 1, 1, alpha));
            }
        }
        picture.Apply();
        var material = new Material(name: "Rain") { RenderQueue = RenderQueue.Transparent };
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
