/*
 * Keeps shader values, camera pictures and keywords in one state object that the current engine
 * context supplies. Each access looks that object up again, so a call reads and writes whichever
 * context is current at that moment. Values pass through to a property set, while pictures and
 * keywords have collections of their own.
 */
using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>Shader values and keywords that every material sees, such as a darkening of the whole world.</summary>
public static class ShaderGlobals
{
    private static State Current => EngineContext.Current.Get<State>();

    private static PropertySet Values => Current.Values;
    private static HashSet<string> EnabledKeywords => Current.EnabledKeywords;
    private static Dictionary<string, RenderTexture> Pictures => Current.Pictures;

    /// <summary>
    /// The live set behind the getters and setters here, so a write through it changes what they
    /// return.
    /// </summary>
    public static PropertySet Properties => Values;

    /// <summary>
    /// A live view: copy it before enabling keywords while looping over it.
    /// </summary>
    public static IReadOnlyCollection<string> Keywords => EnabledKeywords;

    public static void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public static float GetFloat(string name) => Values.GetFloat(name);

    public static void SetColor(string name, Vector4 color) => Values.SetColor(name, color);

    public static Vector4 GetColor(string name) => Values.GetColor(name);

    public static void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public static Vector4 GetVector(string name) => Values.GetVector(name);

    public static void SetTexture(string name, Texture2D? texture) =>
        Values.SetTexture(name, texture);

    public static Texture2D? GetTexture(string name) => Values.GetTexture(name);

    /// <summary>A camera's picture that every material can read; null clears it.</summary>
    public static void SetRenderTexture(string name, RenderTexture? texture)
    {
        // Clearing or replacing a picture only drops the reference; Release is not called on it,
        // so that stays with its owner.
        ArgumentNullException.ThrowIfNull(name);
        if (texture is null)
            Pictures.Remove(name);
        else
            Pictures[name] = texture;
    }

    /// <summary>
    /// Looks only among pictures, so a name set through SetTexture gives null here.
    /// </summary>
    public static RenderTexture? GetRenderTexture(string name) => Pictures.GetValueOrDefault(name);

    public static void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        EnabledKeywords.Add(keyword);
    }

    /// <summary>
    /// Enables are not counted: after two enables, one disable turns the keyword off.
    /// </summary>
    public static void DisableKeyword(string keyword) => EnabledKeywords.Remove(keyword);

    public static bool IsKeywordEnabled(string keyword) => EnabledKeywords.Contains(keyword);

    public static void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            EnableKeyword(keyword);
        else
            DisableKeyword(keyword);
    }

    private sealed class State
    {
        public PropertySet Values { get; } = new();
        /// <summary>
        /// Ordinal comparison makes names case-sensitive.
        /// </summary>
        public HashSet<string> EnabledKeywords { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, RenderTexture> Pictures { get; } = new(StringComparer.Ordinal);
    }
}
