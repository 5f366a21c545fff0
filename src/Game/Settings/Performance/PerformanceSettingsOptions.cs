/*
 * Turns option names into changes of the performance tuning and answers which options are in
 * force. The screen lists Names, passes a chosen one to Apply and asks IsInForce for each to mark
 * its buttons. Apply tries automatic tuning, then the quality levels, then the single switches.
 * Nothing is remembered here: choices go to the tuning service and its Switches, and IsInForce
 * reads them back from there and from QualitySettings. The lookup tables serve both directions, so
 * setting and testing an option agree on its value.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Game.Performance;

namespace Brindor.Game.Settings.Performance;

/// <summary>
/// The graphics options the performance screen offers, each named category "_" option: one per quality level,
/// fastest first as on the settings' slider, and automatic tuning; then the single switches for shadows, reflections,
/// grass, water, terrain, the world's resolution, skinned meshes and animators. Choosing one applies it at once and
/// keeps it for the next start.
/// </summary>
public sealed class PerformanceSettingsOptions(PerformanceTuningService tuning)
{
    /// <summary>
    /// Put before a category or option to form its text key: "ShadowQuality_Low" gives
    /// "Performance.ShadowQuality" for the row and "Performance.Low" for the button.
    /// </summary>
    public const string TextPrefix = "Performance.";
    public const string Quality = "Quality";
    public const string Automatic = Quality + "_Automatic";

    /// <summary>
    /// The part before the first "_" decides the row a button stands in, so renaming a prefix moves
    /// the option to another row and changes its text key.
    /// </summary>
    public const string ShadowsOff = "ShadowQuality_Off";
    public const string HardShadows = "ShadowQuality_HardShadows";
    public const string SoftShadows = "ShadowQuality_SoftShadows";
    public const string ShadowsLow = "ShadowQuality_Low";
    public const string ShadowsMedium = "ShadowQuality_Medium";
    public const string ShadowsHigh = "ShadowQuality_High";
    public const string ShadowsVeryHigh = "ShadowQuality_VeryHigh";
    public const string Reflections = "Toggle_Reflections";
    public const string MicroVegetation = "Toggle_MicroVegetation";
    public const string ReplaceWater = "Replace_Water";
    public const string ReplaceTerrain = "Replace_Terrain";
    public const string ResolutionFull = "Resolution_Full";
    public const string ResolutionHalf = "Resolution_Half";
    public const string ResolutionQuarter = "Resolution_Quarter";
    public const string HideAllSkinnedMeshes = "SkinnedMeshRenderers_HideAll";
    public const string HideNpcSkinnedMeshes = "SkinnedMeshRenderers_HideNpcs";
    public const string ShowAllSkinnedMeshes = "SkinnedMeshRenderers_ShowAll";
    public const string OptimizeSkinnedMeshes = "SkinnedMeshRenderers_Optimize";
    public const string DisableAnimators = "Animators_Disable";
    public const string EnableAnimators = "Animators_Enable";

    /// <summary>The levels' own names, best first; a list longer than this numbers the rest.</summary>
    private static readonly string[] LevelNames = ["Prettiest", "Pretty", "Quick", "Fastest"];

    /// <summary>The world drawn at a whole, a half and a third of the window's resolution along each side.</summary>
    private static readonly Dictionary<string, int> ResolutionFactors = new()
    {
        [ResolutionFull] = 1,
        [ResolutionHalf] = 2,
        [ResolutionQuarter] = 3,
    };

    /// <summary>
    /// Read by Switch to set the map size and by IsInForce to recognise it. An option added here
    /// needs a place in SwitchNames too, or the screen won't offer it.
    /// </summary>
    private static readonly Dictionary<string, ShadowResolution> ShadowMaps = new()
    {
        [ShadowsLow] = ShadowResolution.Low,
        [ShadowsMedium] = ShadowResolution.Medium,
        [ShadowsHigh] = ShadowResolution.High,
        [ShadowsVeryHigh] = ShadowResolution.VeryHigh,
    };

    private static readonly Dictionary<string, SkinnedMeshVisibility> Visibilities = new()
    {
        [HideAllSkinnedMeshes] = SkinnedMeshVisibility.HideAll,
        [HideNpcSkinnedMeshes] = SkinnedMeshVisibility.HideNpcs,
        [ShowAllSkinnedMeshes] = SkinnedMeshVisibility.ShowAll,
    };

    /// <summary>The single switches, in the screen's order.</summary>
    public static IReadOnlyList<string> SwitchNames { get; } =
    [
        ShadowsOff,
        HardShadows,
        SoftShadows,
        ShadowsLow,
        ShadowsMedium,
        ShadowsHigh,
        ShadowsVeryHigh,
        Reflections,
        MicroVegetation,
        ReplaceWater,
        ReplaceTerrain,
        ResolutionFull,
        ResolutionHalf,
        ResolutionQuarter,
        HideAllSkinnedMeshes,
        HideNpcSkinnedMeshes,
        ShowAllSkinnedMeshes,
        OptimizeSkinnedMeshes,
        DisableAnimators,
        EnableAnimators,
    ];

    /// <summary>
    /// Level 0 is the prettiest, so the range is reversed to put the fastest first. Four levels
    /// give Fastest, Quick, Pretty, Prettiest, then Automatic and the switches. The list is built
    /// on each read and so follows the tuning's levels.
    /// </summary>
    public IReadOnlyList<string> Names =>
        [
            .. Enumerable.Range(0, tuning.Levels.Count).Reverse().Select(LevelName),
            Automatic,
            .. SwitchNames,
        ];

    /// <summary>
    /// Level 3 is "Quality_Fastest"; level 4 is past the names and becomes "Quality_Level5",
    /// counted from one. The level must not be negative.
    /// </summary>
    public static string LevelName(int level) =>
        Quality + "_" + (level < LevelNames.Length ? LevelNames[level] : "Level" + (level + 1));

    /// <summary>
    /// A name that is neither automatic, a level nor a switch changes nothing and raises no error.
    /// Options that toggle flip with each call, so applying one twice brings back the first state.
    /// </summary>
    public void Apply(string name)
    {
        if (name == Automatic)
        {
            tuning.SetAutomaticPerformanceTuning(true);
            return;
        }
        var level = Level(name);
        if (level >= 0)
        {
            tuning.ChoosePerformanceLevel(level);
            return;
        }
        if (Switch(name))
        {
            // The switch is set by now, so applying the level again and then updating the scene
            // both work with the new choice.
            tuning.ApplyCurrentPerformanceLevel();
            tuning.Switches.ApplyToScene(chosenNow: true);
        }
    }

    /// <summary>
    /// Several options can be in force at once, as the rows are independent of one another. The
    /// tables are asked first, and the names left over fall to the switch expression, whose last
    /// arm handles the quality levels. While automatic tuning is on, no level counts as chosen,
    /// even though one is in use.
    /// </summary>
    public bool IsInForce(string name)
    {
        var switches = tuning.Switches;
        if (name == Automatic)
            return tuning.IsAutomaticPerformanceTuningEnabled();
        // The map size stays set while shadows are off, so it must not be shown as in force then.
        if (ShadowMaps.TryGetValue(name, out var map))
            return !switches.ShadowsOff && QualitySettings.ShadowResolution == (int)map;
        // A scale such as 1/3 has no exact float value, hence a tolerance. The closest two scales,
        // 1/2 and 1/3, lie about 0.167 apart, so 0.001 can't confuse them.
        if (ResolutionFactors.TryGetValue(name, out var factor))
            return MathF.Abs(QualitySettings.RenderScale - 1f / factor) < RenderScaleTolerance;
        if (Visibilities.TryGetValue(name, out var visibility))
            return switches.SkinnedMeshes == visibility;
        return name switch
        {
            ShadowsOff => switches.ShadowsOff,
            HardShadows => !switches.ShadowsOff && Shadows == LightShadows.Hard,
            SoftShadows => !switches.ShadowsOff && Shadows == LightShadows.Soft,
            Reflections => tuning.IsWaterReflectionEnabled(),
            MicroVegetation => tuning.IsMicroVegetationEnabled(),
            ReplaceWater => switches.ReplaceWater,
            ReplaceTerrain => switches.ReplaceTerrain,
            OptimizeSkinnedMeshes => switches.OptimizeSkinnedMeshes,
            DisableAnimators => switches.AnimatorsOff,
            EnableAnimators => !switches.AnimatorsOff,
            _ => !tuning.IsAutomaticPerformanceTuningEnabled()
                && Level(name) == tuning.GetPerformanceLevel(),
        };
    }

    private const float RenderScaleTolerance = 1e-3f;

    /// <summary>
    /// The shadow mode the switches give for the current level. A negative level is read as level
    /// 0, so the list needs at least one level.
    /// </summary>
    private LightShadows Shadows =>
        tuning.Switches.Shadows(tuning.Levels[Math.Max(0, tuning.GetPerformanceLevel())]);

    /// <summary>Sets the switch of that name; false for a name that is none.</summary>
    private bool Switch(string name)
    {
        // The tables are tried first, as in IsInForce, and the remaining names are matched one by
        // one.
        var switches = tuning.Switches;
        if (ShadowMaps.TryGetValue(name, out var map))
            switches.SetShadowResolution(map);
        else if (ResolutionFactors.TryGetValue(name, out var factor))
            SetGameWorldRenderResolution(factor);
        else if (Visibilities.TryGetValue(name, out var visibility))
            switches.SetSkinnedMeshes(visibility);
        else
        {
            // Picks an action instead of running it, so that an unknown name yields null and can
            // be reported as false. The shadow and animator options set a fixed value, while
            // reflections, vegetation, water, terrain and mesh optimising flip. Reflections and
            // vegetation flip what the tuning reports as enabled, not a value stored with the
            // switch.
            Action? set = name switch
            {
                ShadowsOff => switches.SetShadowsOff,
                HardShadows => () => switches.SetShadowMode(LightShadows.Hard),
                SoftShadows => () => switches.SetShadowMode(LightShadows.Soft),
                Reflections => () => switches.SetReflections(!tuning.IsWaterReflectionEnabled()),
                MicroVegetation => () =>
                    switches.SetMicroVegetation(!tuning.IsMicroVegetationEnabled()),
                ReplaceWater => () => ToggleShaderKeyword(ShaderKeywords.WaterReplace),
                ReplaceTerrain => () => ToggleShaderKeyword(ShaderKeywords.TerrainReplace),
                OptimizeSkinnedMeshes => () =>
                    switches.SetOptimizeSkinnedMeshes(!switches.OptimizeSkinnedMeshes),
                DisableAnimators => () => switches.SetAnimatorsOff(true),
                EnableAnimators => () => switches.SetAnimatorsOff(false),
                _ => null,
            };
            if (set is null)
                return false;
            set();
        }
        return true;
    }

    /// <summary>Draws the world at one <paramref name="factor"/>th of the window's resolution along each side.</summary>
    public void SetGameWorldRenderResolution(int factor)
    {
        // Checked before the division, since a float divided by zero gives infinity instead of an
        // error. Factor 2 gives a scale of 0.5.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        tuning.Switches.SetRenderScale(1f / factor);
    }

    /// <summary>Turns one of the cheap-drawing keywords the other way; the switch behind it keeps the choice.</summary>
    public void ToggleShaderKeyword(string keyword)
    {
        // Flips the switch, not the shader keyword itself. Apply then brings it to the scene; a
        // direct caller has to do that on its own. A keyword other than these two throws, unlike
        // an unknown option name in Apply.
        var switches = tuning.Switches;
        if (keyword == ShaderKeywords.WaterReplace)
            switches.SetReplaceWater(!switches.ReplaceWater);
        else if (keyword == ShaderKeywords.TerrainReplace)
            switches.SetReplaceTerrain(!switches.ReplaceTerrain);
        else
            throw new ArgumentException(
                $"No performance switch sets the keyword {keyword}.",
                nameof(keyword)
            );
    }

    /// <summary>
    /// Finds a level by building each name again with LevelName, so the two can't drift apart.
    /// Returns -1 for a switch, for Automatic and for a level the tuning doesn't have: with three
    /// levels, "Quality_Fastest" gives -1.
    /// </summary>
    private int Level(string name)
    {
        for (var level = 0; level < tuning.Levels.Count; level++)
        {
            if (LevelName(level) == name)
                return level;
        }
        return -1;
    }
}
