/*
 * Holds plain settings and compares them by value with a small tolerance, so that two atlases with
 * the same textures and nearly the same numbers count as equal. Equals first compares which arrays
 * are missing, then their contents, and last the depth.
 */
using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Rendering;

namespace Brindor.Core.Terrain;

/// <summary>Terrain textures with a colour and a priority each, and the atlas's depth.</summary>
public sealed class TerrainTextureAtlas : DataAsset, IEquatable<TerrainTextureAtlas>
{
    private const float ColourTolerance = 1e-10f;

    public Texture2D?[]? Textures { get; set; }

    public Vector4[]? Colors { get; set; }

    /// <summary>Each between 0 and 2.</summary>
    public float[]? Prios { get; set; }

    /// <summary>Between 0 and 1.</summary>
    public float Depth { get; set; }

    public bool Equals(TerrainTextureAtlas? other)
    {
        if (other is null)
            return false;
        // Two missing arrays match, but a missing one differs from an empty one; past this check
        // both sides are present or both absent.
        if (
            (Textures is null) != (other.Textures is null)
            || (Colors is null) != (other.Colors is null)
            || (Prios is null) != (other.Prios is null)
        )
            return false;
        if (
            Textures is not null
            && !Textures.SequenceEqual(other.Textures!, ReferenceEqualityComparer.Instance)
        )
            return false;
        if (
            Colors is not null
            && !Same(
                Colors,
                other.Colors!,
                (a, b) => Vector4.DistanceSquared(a, b) < ColourTolerance
            )
        )
            return false;
        // The margin grows with the value: 1000 and 1000.0005 match within 0.001, while 0 and
        // 0.0000001 do not.
        if (Prios is not null && !Same(Prios, other.Prios!, Approximately))
            return false;
        return Approximately(Depth, other.Depth);
    }

    public override bool Equals(object? obj) => obj is TerrainTextureAtlas other && Equals(other);

    /// <summary>
    /// Built from lengths alone, since nearly equal values must not give different hashes. An array
    /// of another length changes the hash, so an atlas used as a key must keep its lengths.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(Textures?.Length, Colors?.Length, Prios?.Length);

    /// <summary>Equal within a millionth of the larger value, or within a few of the smallest floats.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b)
        < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private static bool Same<T>(T[] first, T[] second, Func<T, T, bool> equal)
    {
        if (first.Length != second.Length)
            return false;
        for (var i = 0; i < first.Length; i++)
        {
            if (!equal(first[i], second[i]))
                return false;
        }
        return true;
    }
}
