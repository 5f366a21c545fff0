using Brindor.Engine.Rendering;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Writes the global shader values of the island's light and shadow by name.</summary>
public static class GlobalShaderHelper
{
    public const string AmbientLightTextureName = "_ShadowMapTex";
    public const string MapSizeName = "_MapSize";
    public const string ShadowDensityName = "_ShadowDensity";
    public const string BakedShadowsName = "_UseBakedShadows";
    public const string CharacterBrightnessName = "_Brightness";

    private const byte FullChannel = byte.MaxValue;

    public static void SetAmbientLightTexture(Texture2D ambientLightTexture) =>
        ShaderGlobals.SetTexture(AmbientLightTextureName, ambientLightTexture);

    /// <summary>Puts a plain white picture in place of the ambient light, which lights everything fully.</summary>
    public static void ResetAmbientLightTexture() =>
        ShaderGlobals.SetTexture(
            AmbientLightTextureName,
            Texture2D.FromRawData(
                1,
                1,
                TextureFormat.Rgba32,
                [FullChannel, FullChannel, FullChannel, FullChannel]
            )
        );

    /// <summary>The side length of the square map, in world units.</summary>
    public static void SetMapSize(float sideLength) =>
        ShaderGlobals.SetFloat(MapSizeName, sideLength);

    public static void SetShadowDensity(float shadowDensity) =>
        ShaderGlobals.SetFloat(ShadowDensityName, shadowDensity);

    public static void SetBakedShadowsEnabled(bool enabled) =>
        ShaderGlobals.SetFloat(BakedShadowsName, enabled ? 1f : 0f);

    public static void SetCharacterBrightness(float brightness) =>
        ShaderGlobals.SetFloat(CharacterBrightnessName, brightness);
}
