/*
 * Rates a device as high end or not from its platform, model string, memory and graphics name, and
 * answers two narrower questions about what its graphics chip supports. IsHighEndDevice branches
 * on the platform: iOS goes by the model number read through the generated patterns, Android by a
 * memory floor and then by two lists of chips to turn down. The class keeps no changing state, so
 * an answer depends only on the device or model passed in.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindor.Game.Performance;

/// <summary>Device tests that pick the default quality level and what the device can draw.</summary>
public static partial class PerformanceTuningServiceUtils
{
    private const int HighEndMemoryMegabytes = 3072;
    private const int LastLowIPhone = 9;
    private const int LastLowIPad = 4;

    /// <summary>
    /// Entries must be lower case, because they are looked up in a lowered device name.
    /// </summary>
    private static readonly string[] LowMaliModels =
    [
        "t604",
        "t658",
        "t622",
        "t624",
        "t628",
        "t678",
        "t720",
        "t760",
        "t820",
        "t830",
        "t860",
        "t880",
        "g31",
        "g51",
        "g52",
    ];

    private static readonly string[] LowAdrenoModels =
    [
        "302",
        "304",
        "305",
        "306",
        "308",
        "320",
        "330",
        "405",
        "418",
        "420",
        "430",
        "505",
        "506",
        "508",
        "509",
        "510",
        "512",
        "530",
        "610",
        "612",
        "616",
        "619",
    ];

    public static bool IsHighEndDevice(GraphicsDevice device) =>
        device.Platform switch
        {
            DevicePlatform.Editor => true,
            DevicePlatform.Ios => IsIPhoneXOrHigher(device.Model)
                || IsIPadAir2OrHigher(device.Model),
            DevicePlatform.Android => IsAndroidHighEndDevice(device),
            _ => false,
        };

    /// <summary>
    /// The number must be above 9: iPhone12,1 gives 12 and passes, iPhone9,3 gives 9 and fails, and
    /// an iPad model does not match and fails.
    /// </summary>
    public static bool IsIPhoneXOrHigher(string model) =>
        FirstModelNumber(IPhoneModel().Match(model)) > LastLowIPhone;

    public static bool IsIPadAir2OrHigher(string model) =>
        FirstModelNumber(IPadModel().Match(model)) > LastLowIPad;

    public static bool IsAndroidHighEndDevice(GraphicsDevice device)
    {
        if (device.SystemMemoryMegabytes < HighEndMemoryMegabytes)
            return false;
        var name = device.GraphicsDeviceName.ToLowerInvariant();
        if (name.Contains("mali", StringComparison.Ordinal) && ContainsAny(name, LowMaliModels))
            return false;
        // A name that is neither a listed Mali nor an Adreno passes on memory alone.
        if (!name.Contains("adreno", StringComparison.Ordinal))
            return true;
        return !ContainsAny(name, LowAdrenoModels);
    }

    public static bool DoesCurrentDeviceSupportCameraDepth(GraphicsDevice device) =>
        !Adreno().IsMatch(device.GraphicsDeviceName);

    /// <summary>
    /// The number may stand anywhere after the word, so "Adreno (TM) 640" is refused and "Adreno
    /// (TM) 650" passes.
    /// </summary>
    public static bool DoesCurrentDeviceSupportFogParticleGpuInstancing(GraphicsDevice device) =>
        !AdrenoWithoutInstancing().IsMatch(device.GraphicsDeviceName);

    /// <summary>
    /// No match gives int.MinValue, which is below both limits, so an unknown model is not high
    /// end.
    /// </summary>
    private static int FirstModelNumber(Match match) =>
        match.Success
            ? int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture)
            : int.MinValue;

    private static bool ContainsAny(string name, string[] parts) =>
        parts.Any(part => name.Contains(part, StringComparison.Ordinal));

    [GeneratedRegex("iPhone([0-9]+),([0-9]+)")]
    private static partial Regex IPhoneModel();

    [GeneratedRegex("iPad([0-9]+),([0-9]+)")]
    private static partial Regex IPadModel();

    [GeneratedRegex("Adreno")]
    private static partial Regex Adreno();

    [GeneratedRegex("Adreno.*(506|512|540|640)")]
    private static partial Regex AdrenoWithoutInstancing();
}
