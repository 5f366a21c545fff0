using System.Globalization;

namespace Brindor.Core.Utilities.Attributes;

/// <summary>
/// Where the editor creates new assets. Each pattern holds placeholders in braces that the editor fills:
/// {FieldType}, {TemplateName}, {SceneFolder}, {SceneName}, {AnimationClipName}, {EffectTemplateName}.
/// </summary>
public static class AssetPaths
{
    public const string AnimationClipPlaceholder = "{AnimationClipName}";
    public const string EffectTemplatePlaceholder = "{EffectTemplateName}";

    private const string ContentFolder = "Content/DataAssets";
    private const string SceneFolder = "{SceneFolder}";

    public const string DefaultAssetPath =
        ContentFolder + "/{FieldType}/{TemplateName}_{FieldType}.asset";
    public const string TerrainTextureAtlas = ContentFolder + "/Terrain/Atlas/{TemplateName}.asset";
    public const string TerrainSplatMapPatch =
        ContentFolder + "/Terrain/SplatMapPatches/{TemplateName}.asset";
    public const string MicroVegetationSet =
        ContentFolder + "/MicroVegetation/VegetationSets/{TemplateName}.asset";
    public const string InteractionConfig =
        ContentFolder + "/Editor/Interactables/{TemplateName}.asset";
    public const string StageScenesConfig = SceneFolder + "/{SceneName}_ScenesConfig.asset";
    public const string StageData = SceneFolder + "/{SceneName}.asset";
    public const string StageMicroVegetationSplatMap =
        SceneFolder + "/{SceneName}_MicroVegetation.binary.asset";
    public const string AnimationClipVisualEffectDefinition =
        ContentFolder
        + "/VisualEffectDefinition/"
        + EffectTemplatePlaceholder
        + "_"
        + AnimationClipPlaceholder
        + ".asset";

    /// <summary>
    /// The path of a new visual-effect definition for a clip and an effect template. With
    /// <paramref name="uniqueName"/>, a taken path gets the first free suffix _01, _02 and so on.
    /// </summary>
    public static string GetAssetPathForNewVisualEffectDefinition(
        string animationClipName,
        string effectTemplateName,
        bool uniqueName
    )
    {
        var path = AnimationClipVisualEffectDefinition
            .Replace(AnimationClipPlaceholder, animationClipName, StringComparison.Ordinal)
            .Replace(EffectTemplatePlaceholder, effectTemplateName, StringComparison.Ordinal);
        if (!uniqueName)
            return path;
        var stem = Path.GetDirectoryName(path) + "/" + Path.GetFileNameWithoutExtension(path);
        for (var n = 1; File.Exists(path); n++)
            path = string.Format(CultureInfo.InvariantCulture, "{0}_{1:D2}.asset", stem, n);
        return path;
    }
}
