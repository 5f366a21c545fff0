using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Cameras;

namespace Brindor.Engine.Rendering.Targets;

/// <summary>
/// Lets a camera draw into a picture of its own instead of the screen. The camera then takes the picture's size
/// for its aspect and screen points; the drawing layer draws it before the screen, so a picture shown in the UI
/// is current in the same frame.
/// </summary>
public static class CameraTargets
{
    private static readonly ConditionalWeakTable<Camera, TargetOptions> Options = [];

    /// <summary>The picture the camera draws into, or null for the screen.</summary>
    public static RenderTexture? GetTargetTexture(this Camera camera) =>
        Options.TryGetValue(camera, out var options) ? options.Texture : null;

    /// <summary>Draws the camera into <paramref name="texture"/>; null sends it back to the screen.</summary>
    public static void SetTargetTexture(this Camera camera, RenderTexture? texture)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Options.GetOrCreateValue(camera).Texture = texture;
        camera.TargetSize = texture is null ? null : (texture.Width, texture.Height);
    }

    /// <summary>What the camera's picture shows where nothing is drawn; null is the sky colour.</summary>
    public static Vector4? GetBackground(this Camera camera) =>
        Options.TryGetValue(camera, out var options) ? options.Background : null;

    public static void SetBackground(this Camera camera, Vector4? colour) =>
        Options.GetOrCreateValue(camera).Background = colour;

    /// <summary>
    /// Whether the sun's shadows and the fog are drawn for this camera; true unless switched off, as for models
    /// shown in the UI, whose units are pixels rather than metres.
    /// </summary>
    public static bool GetWorldEffects(this Camera camera) =>
        !Options.TryGetValue(camera, out var options) || options.WorldEffects;

    public static void SetWorldEffects(this Camera camera, bool enabled) =>
        Options.GetOrCreateValue(camera).WorldEffects = enabled;

    /// <summary>
    /// The light the camera's picture is lit by in place of the sun and the sky's ambient, or null for theirs:
    /// models shown in the UI keep their look whatever the weather does to the world.
    /// </summary>
    public static CameraLight? GetLight(this Camera camera) =>
        Options.TryGetValue(camera, out var options) ? options.Light : null;

    public static void SetLight(this Camera camera, CameraLight? light) =>
        Options.GetOrCreateValue(camera).Light = light;

    /// <summary>
    /// The shader the camera draws everything with in place of the materials' own, or null. As with a
    /// <c>"RenderType"</c> tag, only opaque materials have a match in it; transparent ones are left out.
    /// </summary>
    public static ReplacementShader? GetReplacementShader(this Camera camera) =>
        Options.TryGetValue(camera, out var options) ? options.Replacement : null;

    public static void SetReplacementShader(this Camera camera, Shader shader, string tag)
    {
        ArgumentNullException.ThrowIfNull(shader);
        ArgumentException.ThrowIfNullOrEmpty(tag);
        Options.GetOrCreateValue(camera).Replacement = new ReplacementShader(shader, tag);
    }

    public static void ResetReplacementShader(this Camera camera) =>
        Options.GetOrCreateValue(camera).Replacement = null;

    private sealed class TargetOptions
    {
        public ReplacementShader? Replacement { get; set; }

        public RenderTexture? Texture { get; set; }

        public Vector4? Background { get; set; }

        public bool WorldEffects { get; set; } = true;

        public CameraLight? Light { get; set; }
    }
}

/// <summary>
/// A camera's own light: one that shines along <paramref name="Direction"/>, and ambient light from above, the sides
/// and below. It casts no shadows.
/// </summary>
public readonly record struct CameraLight(
    Vector3 Direction,
    Vector4 Color,
    float Intensity,
    Vector4 AmbientSky,
    Vector4 AmbientEquator,
    Vector4 AmbientGround
);

/// <summary>A shader that stands in for the materials' own, matched by the tag it names.</summary>
public readonly record struct ReplacementShader(Shader Shader, string Tag);
