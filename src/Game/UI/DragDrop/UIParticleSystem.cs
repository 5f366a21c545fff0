/*
 * Redraws a particle system as UI quads. Awake calls Initialize, which finds the system and sizes
 * the particle buffer, and disables the component when there is no system. Populate then copies
 * the live particles into that buffer and adds one textured, rotated quad for each. Until
 * Initialize has made the buffer, Populate draws nothing, even if LocalParticleSystem has been set
 * from outside.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Game.UI.DragDrop;

/// <summary>
/// Draws the live particles of the particle system on its object as quads of a UI graphic, so that effects sort
/// and clip with the rest of a screen.
/// </summary>
public class UIParticleSystem : Component, IGraphic
{
    private const float DegreesToRadians = MathF.PI / 180;

    private ParticleSystem? _localParticleSystem;
    private Transform? _localTransform;
    private Particle[]? _particles;

    public ParticleSystem? LocalParticleSystem
    {
        get => _localParticleSystem;
        set => _localParticleSystem = value;
    }

    /// <summary>The picture of one particle; plain colour without one.</summary>
    public Sprite? ParticleSprite { get; set; }

    /// <summary>The particle's picture as a texture; when set it is drawn in place of <see cref="ParticleSprite"/>.</summary>
    public RenderTexture? ParticleTexture { get; set; }

    public bool RaycastTarget => false;

    public void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (
            !SceneObject.ActiveInHierarchy
            || _localParticleSystem is not { } system
            || _particles is null
        )
            return;
        var count = system.GetParticles(_particles);
        if (count == 0)
            return;
        var texture = ParticleTexture is { } picture
            ? UiTexture.Of(picture)
            : UiTexture.Of(ParticleSprite);
        // Only the Shape scaling mode divides positions by the canvas scale: at a scale factor of
        // 2, a particle at x = 100 is drawn at x = 50. Its size is not divided.
        var canvasScale = system.Main.ScalingMode == ParticleScalingMode.Shape ? CanvasScale() : 1;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref _particles[i];
            // Particles not simulated in local space are brought into this object's space first.
            // The transform can't be null here, because Initialize sets it before it creates the
            // buffer checked above.
            var position3 =
                system.Main.SimulationSpace == ParticleSimulationSpace.Local
                    ? particle.Position
                    : _localTransform!.InverseTransformPoint(particle.Position);
            var position = new Vector2(position3.X, position3.Y) / canvasScale;
            // Particle rotation is in degrees and turns the opposite way to the angle used by
            // Corners, so 90 becomes -π/2.
            var angle = -particle.Rotation * DegreesToRadians;
            var color = particle.GetCurrentColor(system);
            var half = particle.GetCurrentSize(system) * 0.5f;
            var uv = FrameUv(system.TextureSheetAnimation, particle);
            Corners(position, angle, half, corners);
            mesh.AddQuad(
                new UiVertex(corners[0], new Vector2(uv.X, uv.Y)),
                new UiVertex(corners[1], new Vector2(uv.X, uv.YMax)),
                new UiVertex(corners[2], new Vector2(uv.XMax, uv.YMax)),
                new UiVertex(corners[3], new Vector2(uv.XMax, uv.Y)),
                color,
                texture
            );
        }
    }

    /// <summary>Finds the particle system; false when the object has none.</summary>
    public bool Initialize()
    {
        _localTransform ??= Transform;
        _localParticleSystem ??= SceneObject.GetComponent<ParticleSystem>();
        if (_localParticleSystem is not { } system)
            return false;
        // The buffer is replaced only when the system's maximum has outgrown it, so repeated calls
        // don't allocate again.
        if (_particles is null || _particles.Length < system.Main.MaxParticles)
            _particles = new Particle[system.Main.MaxParticles];
        return true;
    }

    protected override void Awake()
    {
        if (!Initialize())
            Enabled = false;
    }

    /// <summary>
    /// Fills the corners in the order (-,-), (-,+), (+,+), (+,-) relative to the centre. Populate
    /// pairs them with texture coordinates by index, so both orders must change together. With half
    /// = 1 and an angle of π/2, right is (0, 1) and up is (-1, 0), which puts the first corner at
    /// (1, -1) from the centre.
    /// </summary>
    private static void Corners(Vector2 position, float angle, float half, Span<Vector2> corners)
    {
        if (MathF.Abs(angle) < float.Epsilon)
        {
            corners[0] = position + new Vector2(-half, -half);
            corners[1] = position + new Vector2(-half, half);
            corners[2] = position + new Vector2(half, half);
            corners[3] = position + new Vector2(half, -half);
            return;
        }
        var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
        var up =
            new Vector2(MathF.Cos(angle + MathF.PI / 2), MathF.Sin(angle + MathF.PI / 2)) * half;
        corners[0] = position - right - up;
        corners[1] = position - right + up;
        corners[2] = position + right + up;
        corners[3] = position + right - up;
    }

    private static Rect FrameUv(TextureSheetAnimationModule sheet, in Particle particle)
    {
        if (!sheet.Enabled)
            return new Rect(0, 0, 1, 1);
        // The sheet gives a frame as minimum and maximum corners, while Rect takes a size: (0.5,
        // 0, 1, 0.5) becomes x 0.5, y 0, width 0.5, height 0.5.
        var uv = sheet.FrameUv(sheet.Frame(particle.Age01));
        return new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y);
    }

    /// <summary>
    /// Falls back to 1 without a canvas or with a scale of zero or less, so Populate never divides
    /// by zero.
    /// </summary>
    private float CanvasScale() =>
        SceneObject.GetComponentInParent<Canvas>(includeInactive: true)
            is { ScaleFactor: > 0 } canvas
            ? canvas.ScaleFactor
            : 1;
}

/// <summary>The game's particle graphic.</summary>
public class GameUiParticleSystem : UIParticleSystem;
