using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Draws without scene objects. Each call is drawn in the pictures of the frame it was made in (for every camera,
/// or only <c>camera</c>), then forgotten; a call made between frames is drawn in the next one.
/// </summary>
public static class Graphics
{
    /// <summary>The most instances one instanced call may carry.</summary>
    public const int MaxInstancesPerCall = 1023;

    private static State Current => EngineContext.Current.Get<State>();

    private static List<ImmediateDraw> Pending => Current.Pending;

    internal static List<ImmediateDraw> PendingDraws => Pending;

    public static void DrawMesh(
        Mesh mesh,
        Matrix4x4 localToWorld,
        Material material,
        int layer = 0,
        Camera? camera = null,
        PropertyBlock? properties = null,
        bool castShadows = true
    )
    {
        Validate(mesh, material, layer);
        Pending.Add(
            new ImmediateDraw(
                mesh,
                material,
                localToWorld,
                properties?.Tint ?? Vector4.One,
                layer,
                camera,
                castShadows
            )
        );
    }

    /// <summary>Draws up to <see cref="MaxInstancesPerCall"/> copies of a mesh, with an optional tint for each.</summary>
    public static void DrawMeshInstanced(
        Mesh mesh,
        Material material,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<Vector4> tints = default,
        int layer = 0,
        Camera? camera = null,
        bool castShadows = true
    )
    {
        Validate(mesh, material, layer);
        if (matrices.Length > MaxInstancesPerCall)
            throw new ArgumentOutOfRangeException(
                nameof(matrices),
                matrices.Length,
                $"One instanced call draws at most {MaxInstancesPerCall} instances."
            );
        if (!tints.IsEmpty && tints.Length != matrices.Length)
            throw new ArgumentException(
                $"{tints.Length} tints for {matrices.Length} instances.",
                nameof(tints)
            );
        for (var i = 0; i < matrices.Length; i++)
            Pending.Add(
                new ImmediateDraw(
                    mesh,
                    material,
                    matrices[i],
                    tints.IsEmpty ? Vector4.One : tints[i],
                    layer,
                    camera,
                    castShadows
                )
            );
    }

    private static void Validate(Mesh mesh, Material material, int layer)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Scenes.SceneObject.LayerCount);
    }

    private sealed class State
    {
        public List<ImmediateDraw> Pending { get; } = [];
    }
}

internal readonly record struct ImmediateDraw(
    Mesh Mesh,
    Material Material,
    Matrix4x4 LocalToWorld,
    Vector4 Tint,
    int Layer,
    Camera? Camera,
    bool CastShadows
);
