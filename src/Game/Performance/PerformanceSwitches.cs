using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Performance;

/// <summary>Which skinned meshes are drawn.</summary>
public enum SkinnedMeshVisibility
{
    ShowAll,
    HideAll,
    HideNpcs,
}

/// <summary>
/// Single graphics switches laid over the quality level, each kept in the preferences: shadows and their map,
/// reflections, grass, water and terrain drawn cheaply, the world's resolution, skinned meshes and animators.
/// A switch left unset follows the level.
/// </summary>
public sealed class PerformanceSwitches
{
    public const string ShadowModeKey = "Performance.ShadowMode";
    public const string ShadowsOffKey = "Performance.ShadowsOff";
    public const string ShadowResolutionKey = "Performance.ShadowResolution";
    public const string ReflectionsKey = "Performance.Reflections";
    public const string MicroVegetationKey = "Performance.MicroVegetation";
    public const string ReplaceWaterKey = "Performance.ReplaceWater";
    public const string ReplaceTerrainKey = "Performance.ReplaceTerrain";
    public const string RenderScaleKey = "Performance.RenderScale";
    public const string SkinnedMeshesKey = "Performance.SkinnedMeshes";
    public const string OptimizeSkinnedMeshesKey = "Performance.OptimizeSkinnedMeshes";
    public const string AnimatorsOffKey = "Performance.AnimatorsOff";

    private const int Unset = -1;

    private ILocalPersistenceService? _preferences;

    /// <summary>The shadow mode chosen here; turning shadows off keeps it for when they come back.</summary>
    public LightShadows? ShadowMode { get; private set; }

    public bool ShadowsOff { get; private set; }

    public ShadowResolution? ShadowResolution { get; private set; }

    public bool? Reflections { get; private set; }

    public bool? MicroVegetation { get; private set; }

    public bool ReplaceWater { get; private set; }

    public bool ReplaceTerrain { get; private set; }

    /// <summary>The share of the window's resolution the world is drawn at.</summary>
    public float? RenderScale { get; private set; }

    public SkinnedMeshVisibility SkinnedMeshes { get; private set; }

    public bool OptimizeSkinnedMeshes { get; private set; }

    public bool AnimatorsOff { get; private set; }

    /// <summary>Whether a switch acts on objects in the scene, which new objects must be brought under too.</summary>
    public bool ActsOnScene => SkinnedMeshes != SkinnedMeshVisibility.ShowAll || AnimatorsOff;

    /// <summary>Reads the switches kept under the current server.</summary>
    public void Load(ILocalPersistenceService preferences)
    {
        _preferences = preferences;
        ShadowMode = Enum(preferences, ShadowModeKey, out LightShadows mode) ? mode : null;
        ShadowsOff = preferences.GetBool(ShadowsOffKey, false);
        ShadowResolution = Enum(preferences, ShadowResolutionKey, out ShadowResolution side)
            ? side
            : null;
        Reflections = Flag(preferences, ReflectionsKey);
        MicroVegetation = Flag(preferences, MicroVegetationKey);
        ReplaceWater = preferences.GetBool(ReplaceWaterKey, false);
        ReplaceTerrain = preferences.GetBool(ReplaceTerrainKey, false);
        var scale = preferences.GetFloat(RenderScaleKey, Unset);
        RenderScale = scale > 0 && scale <= 1 ? scale : null;
        SkinnedMeshes = Enum(preferences, SkinnedMeshesKey, out SkinnedMeshVisibility shown)
            ? shown
            : SkinnedMeshVisibility.ShowAll;
        OptimizeSkinnedMeshes = preferences.GetBool(OptimizeSkinnedMeshesKey, false);
        AnimatorsOff = preferences.GetBool(AnimatorsOffKey, false);
    }

    public void SetShadowMode(LightShadows mode)
    {
        ShadowMode = mode;
        ShadowsOff = mode == LightShadows.None;
        Keep(ShadowModeKey, (int)mode);
        Keep(ShadowsOffKey, ShadowsOff);
    }

    /// <summary>Shadows off, with the chosen mode kept for a later map size to bring back.</summary>
    public void SetShadowsOff()
    {
        ShadowsOff = true;
        Keep(ShadowsOffKey, true);
    }

    /// <summary>A map size, which brings the shadows back in the chosen mode.</summary>
    public void SetShadowResolution(ShadowResolution resolution)
    {
        ShadowResolution = resolution;
        ShadowsOff = false;
        Keep(ShadowResolutionKey, (int)resolution);
        Keep(ShadowsOffKey, false);
    }

    public void SetReflections(bool on)
    {
        Reflections = on;
        Keep(ReflectionsKey, on ? 1 : 0);
    }

    public void SetMicroVegetation(bool on)
    {
        MicroVegetation = on;
        Keep(MicroVegetationKey, on ? 1 : 0);
    }

    public void SetReplaceWater(bool on)
    {
        ReplaceWater = on;
        Keep(ReplaceWaterKey, on);
    }

    public void SetReplaceTerrain(bool on)
    {
        ReplaceTerrain = on;
        Keep(ReplaceTerrainKey, on);
    }

    public void SetRenderScale(float scale)
    {
        RenderScale = Math.Clamp(scale, QualitySettings.MinimumRenderScale, 1);
        _preferences?.SetFloat(RenderScaleKey, RenderScale.Value);
    }

    public void SetSkinnedMeshes(SkinnedMeshVisibility visibility)
    {
        SkinnedMeshes = visibility;
        Keep(SkinnedMeshesKey, (int)visibility);
    }

    public void SetOptimizeSkinnedMeshes(bool on)
    {
        OptimizeSkinnedMeshes = on;
        Keep(OptimizeSkinnedMeshesKey, on);
    }

    public void SetAnimatorsOff(bool off)
    {
        AnimatorsOff = off;
        Keep(AnimatorsOffKey, off);
    }

    /// <summary>Drops the switches a quality level sets, so that a level chosen afterwards shows as it is.</summary>
    public void ClearLevelSwitches()
    {
        ShadowMode = null;
        ShadowsOff = false;
        ShadowResolution = null;
        Reflections = null;
        MicroVegetation = null;
        RenderScale = null;
        foreach (
            var key in new[]
            {
                ShadowModeKey,
                ShadowsOffKey,
                ShadowResolutionKey,
                ReflectionsKey,
                MicroVegetationKey,
                RenderScaleKey,
            }
        )
            _preferences?.DeleteKey(key);
    }

    /// <summary>The level's shadows with the switches laid over them.</summary>
    public LightShadows Shadows(PerformanceTuningLevel level) =>
        ShadowsOff ? LightShadows.None
        : ShadowMode is { } mode and not LightShadows.None ? mode
        : ShadowResolution is not null && level.Shadows == LightShadows.None ? LightShadows.Hard
        : level.Shadows;

    /// <summary>Sets the global keywords of the cheap water and terrain, and the skinned meshes' lighter drawing.</summary>
    public void ApplyToRendering()
    {
        QualitySettings.LightSkinnedMeshes = OptimizeSkinnedMeshes;
        ShaderGlobals.SetKeyword(ShaderKeywords.WaterReplace, ReplaceWater);
        ShaderGlobals.SetKeyword(ShaderKeywords.TerrainReplace, ReplaceTerrain);
    }

    /// <summary>
    /// Hides or shows skinned meshes and stops or runs animators as switched. Showing and running are done once,
    /// when chosen; hiding and stopping again for objects made since.
    /// </summary>
    public void ApplyToScene(bool chosenNow)
    {
        if (!chosenNow && !ActsOnScene)
            return;
        foreach (var renderer in InLoadedScenes<SkinnedMeshRenderer>())
        {
            var shown = SkinnedMeshes switch
            {
                SkinnedMeshVisibility.HideAll => false,
                SkinnedMeshVisibility.HideNpcs => !IsNpc(renderer),
                _ => true,
            };
            if (shown != renderer.Enabled && (chosenNow || !shown))
                renderer.Enabled = shown;
        }
        if (!chosenNow && !AnimatorsOff)
            return;
        foreach (var animator in InLoadedScenes<Animator>())
            animator.Enabled = !AnimatorsOff;
    }

    private static bool IsNpc(Component component) =>
        component.SceneObject.GetComponentInParent<IZoneTypedObject>(true) is { } worldObject
        && worldObject.ZoneType.IsInGroup(ZoneTypeNames.Group.NPC);

    private static IEnumerable<T> InLoadedScenes<T>()
        where T : Component =>
        SceneLoader
            .LoadedScenes.ToArray()
            .SelectMany(scene => scene.RootObjects.ToArray())
            .SelectMany(root => root.GetComponentsInChildren<T>(true));

    private void Keep(string key, int value) => _preferences?.SetInt(key, value);

    private void Keep(string key, bool value) => _preferences?.SetBool(key, value);

    private static bool? Flag(ILocalPersistenceService preferences, string key) =>
        preferences.GetInt(key, Unset) switch
        {
            0 => false,
            1 => true,
            _ => null,
        };

    private static bool Enum<T>(ILocalPersistenceService preferences, string key, out T value)
        where T : struct, System.Enum
    {
        var stored = preferences.GetInt(key, Unset);
        value = (T)(object)stored;
        return stored != Unset && System.Enum.IsDefined(value);
    }
}
