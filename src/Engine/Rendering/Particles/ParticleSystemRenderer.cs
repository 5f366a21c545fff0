using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>
/// Draws the particle system on its object as quads that face each camera, tinted by each particle's colour and
/// cut from the texture sheet when one animates. Particles join the camera's transparent, instanced batches.
/// </summary>
public sealed class ParticleSystemRenderer : Component
{
    private static State Current => EngineContext.Current.Get<State>();

    private static CameraDrawers<ParticleSystemRenderer> Drawers => Current.Drawers;

    private static Dictionary<(int Columns, int Rows), Mesh[]> SheetQuads => Current.SheetQuads;

    /// <summary>Each picture's trimmed quad, or none where the whole quad is drawn, as of the picture's version.</summary>
    private static ConditionalWeakTable<Texture2D, Trimmed> Outlines => Current.Outlines;

    private ParticleSystem? _system;

    /// <summary>Unlit and blended unless set otherwise.</summary>
    public Material Material
    {
        get => field ??= DefaultMaterial;
        set;
    }

    /// <summary>The material particles get when none is given: unlit, blended, white.</summary>
    public static Material DefaultMaterial => Current.DefaultMaterial ??= MakeDefaultMaterial();

    /// <summary>The quad a frame of a sheet is drawn with; one frame covers the whole texture.</summary>
    public static Mesh Quad(TextureSheetAnimationModule? sheet, int frame)
    {
        var key = sheet is { Enabled: true } ? (sheet.Columns, sheet.Rows) : (1, 1);
        if (!SheetQuads.TryGetValue(key, out var quads))
        {
            var layout = new TextureSheetAnimationModule { Columns = key.Item1, Rows = key.Item2 };
            quads = new Mesh[layout.FrameCount];
            for (var i = 0; i < quads.Length; i++)
                quads[i] = BuildQuad(layout.FrameUv(i));
            SheetQuads[key] = quads;
        }
        return quads[frame % quads.Length];
    }

    /// <summary>
    /// Where one picture is shown whole, the quad trimmed to where it shows, which the particles are drawn with in
    /// place of the quad; null where they keep the quad.
    /// </summary>
    private Mesh? Outline(TextureSheetAnimationModule sheet)
    {
        // A drawn picture can change on the card, where its clear parts are not known.
        if (
            sheet.Enabled
            || Material.GetRenderTexture(ShaderProperties.MainTexture) is not null
            || Material.GetTexture(ShaderProperties.MainTexture) is not { } picture
        )
            return null;
        if (!Outlines.TryGetValue(picture, out var known) || known.Version != picture.Version)
        {
            known = new Trimmed(picture.Version, ParticleOutline.Trim(picture));
            Outlines.AddOrUpdate(picture, known);
        }
        return known.Outline;
    }

    private sealed record Trimmed(int Version, Mesh? Outline);

    protected internal override void OnEnable() => Drawers.Add(this);

    protected internal override void OnDisable() => Drawers.Remove(this);

    private void Draw(Camera camera)
    {
        _system ??= SceneObject.GetComponent<ParticleSystem>();
        if (
            _system is not { ParticleCount: > 0 } system
            || (camera.CullingMask & (1 << SceneObject.Layer)) == 0
        )
            return;
        var facing = camera.Transform.Rotation;
        var sheet = system.TextureSheetAnimation;
        var outline = Outline(sheet);
        var scale =
            system.Main.ScalingMode == ParticleScalingMode.Shape ? 1 : Transform.LossyScale.X;
        foreach (ref readonly var particle in system.Particles)
        {
            var size = particle.GetCurrentSize(system) * scale;
            var turn = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                -particle.Rotation * MathF.PI / 180
            );
            var pose =
                Matrix4x4.CreateScale(size)
                // Spun in its own plane first, so a turned puff still faces the camera.
                * Matrix4x4.CreateFromQuaternion(facing * turn)
                * Matrix4x4.CreateTranslation(system.ToWorld(particle));
            var tint = particle.GetCurrentColor(system);
            var frame = sheet.Enabled ? sheet.Frame(particle.Age01) : 0;
            Graphics.DrawMeshInstanced(
                outline ?? Quad(sheet, frame),
                Material,
                new ReadOnlySpan<Matrix4x4>(in pose),
                new ReadOnlySpan<Vector4>(in tint),
                SceneObject.Layer,
                camera,
                castShadows: false
            );
        }
    }

    /// <summary>A unit quad in x and y facing -z, towards a camera that looks along +z.</summary>
    private static Mesh BuildQuad(Vector4 uv)
    {
        var mesh = new Mesh("Particle quad");
        Vector3[] corners =
        [
            new(-0.5f, -0.5f, 0),
            new(-0.5f, 0.5f, 0),
            new(0.5f, 0.5f, 0),
            new(0.5f, -0.5f, 0),
        ];
        Vector2[] uvs = [new(uv.X, uv.Y), new(uv.X, uv.W), new(uv.Z, uv.W), new(uv.Z, uv.Y)];
        Vector3[] normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        // Clockwise as seen from -z: bottom left, top left, top right.
        mesh.SetData(corners, [0, 1, 2, 0, 2, 3], normals, uv: uvs);
        return mesh;
    }

    private static Material MakeDefaultMaterial()
    {
        var material = new Material(name: "Particles") { RenderQueue = RenderQueue.Transparent };
        material.EnableKeyword(ShaderKeywords.Unlit);
        return material;
    }

    private sealed class State
    {
        public CameraDrawers<ParticleSystemRenderer> Drawers { get; } =
            new((renderer, camera) => renderer.Draw(camera));
        public Dictionary<(int Columns, int Rows), Mesh[]> SheetQuads { get; } = [];
        public ConditionalWeakTable<Texture2D, Trimmed> Outlines { get; } = [];
        public Material? DefaultMaterial { get; set; }
    }
}
