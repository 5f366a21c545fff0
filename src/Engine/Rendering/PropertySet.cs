/*
 * Keeps floats, vectors and textures in three separate tables, with names matched by exact case.
 * Integers go through the float table and colours through the vector table, so each pair
 * overwrites the other under one name, while a float, a vector and a texture can share a name
 * without clashing. Setters, Clear and CopyFrom raise Version, even when the values stay equal.
 */
using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>Named shader values: floats, colours, vectors and textures, as materials, blocks and globals hold them.</summary>
public class PropertySet
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>Grows on every change.</summary>
    public int Version { get; private set; }

    public bool IsEmpty => _floats.Count == 0 && _vectors.Count == 0 && _textures.Count == 0;

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0) =>
        _floats.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>Whole numbers, such as modes, are kept as floats, as shaders read them.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>
    /// Midpoints round to the even number, so a stored 2.5 reads as 2 and 3.5 as 4.
    /// </summary>
    public int GetInt(string name, int fallback = 0) => (int)MathF.Round(GetFloat(name, fallback));

    /// <summary>A colour is an RGBA vector, each channel 0 to 1; colours and vectors share names.</summary>
    public void SetColor(string name, Vector4 color) => SetVector(name, color);

    /// <summary>
    /// A missing colour reads as opaque white, where GetVector alone would give all zeros.
    /// </summary>
    public Vector4 GetColor(string name) => GetVector(name, Vector4.One);

    public void SetVector(string name, Vector4 value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name, Vector4 fallback = default) =>
        _vectors.TryGetValue(name, out var value) ? value : fallback;

    public void SetTexture(string name, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Null is stored as an entry: HasTexture then answers true and IsEmpty false, though
        // GetTexture gives null as for a missing name.
        _textures[name] = texture;
        Version++;
    }

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public bool HasVector(string name) => _vectors.ContainsKey(name);

    public bool HasTexture(string name) => _textures.ContainsKey(name);

    public bool HasProperty(string name) => HasFloat(name) || HasVector(name) || HasTexture(name);

    public void Clear()
    {
        _floats.Clear();
        _vectors.Clear();
        _textures.Clear();
        // Counts on instead of restarting, so a version noted before the clear no longer matches.
        Version++;
    }

    public void CopyFrom(PropertySet other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Drops names the other set lacks and raises Version once for the whole copy, as the loops
        // write straight to the tables.
        Clear();
        foreach (var (name, value) in other._floats)
            _floats[name] = value;
        foreach (var (name, value) in other._vectors)
            _vectors[name] = value;
        foreach (var (name, value) in other._textures)
            _textures[name] = value;
    }
}
