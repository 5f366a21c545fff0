using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;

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
    private Vector2 _textureSheetFrameSize;
    private int _textureSheetAnimationFrames;
    private Rect _uv;
    private float _sheetOffsetY;

    public ParticleSystem? LocalParticleSystem
    {
        get => _localParticleSystem;
        set => _localParticleSystem = value;
    }

    /// <summary>The picture of one particle; plain colour without one.</summary>
    public Sprite? ParticleSprite { get; set; }

    public bool RaycastTarget => false;

    /// <summary>The lower texture coordinate of the sheet's first row.</summary>
    public float SheetOffsetY => _sheetOffsetY;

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
        var texture = UiTexture.Of(ParticleSprite);
        var canvasScale = system.ScalingMode == ParticleScalingMode.Shape ? CanvasScale() : 1;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var position3 =
                system.SimulationSpace == ParticleSimulationSpace.Local
                    ? particle.Position
                    : _localTransform!.InverseTransformPoint(particle.Position);
            var position = new Vector2(position3.X, position3.Y) / canvasScale;
            var angle = -particle.Rotation * DegreesToRadians;
            var color = system.CurrentColor(particle);
            var half = system.CurrentSize(particle) * 0.5f;
            var uv = FrameUv(system, particle);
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

    /// <summary>Finds the particle system and reads its sheet; false when the object has none.</summary>
    public bool Initialize()
    {
        _localTransform ??= Transform;
        _localParticleSystem ??= SceneObject.GetComponent<ParticleSystem>();
        if (_localParticleSystem is not { } system)
            return false;
        if (_particles is null || _particles.Length < system.MaxParticles)
            _particles = new Particle[system.MaxParticles];
        _uv = new Rect(0, 0, 1, 1);
        var sheet = system.TextureSheetAnimation;
        _textureSheetAnimationFrames = 0;
        _textureSheetFrameSize = Vector2.Zero;
        if (sheet.Enabled)
        {
            var columns = Math.Max(1, sheet.NumTilesX);
            var rows = Math.Max(1, sheet.NumTilesY);
            _textureSheetAnimationFrames = columns * rows;
            _textureSheetFrameSize = new Vector2(1f / columns, 1f / rows);
            // The first row is the top one, and texture coordinates grow upwards.
            _sheetOffsetY = (rows - 1f) / rows;
        }
        return true;
    }

    protected override void Awake()
    {
        if (!Initialize())
            Enabled = false;
    }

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

    private Rect FrameUv(ParticleSystem system, in Particle particle)
    {
        var sheet = system.TextureSheetAnimation;
        if (!sheet.Enabled || _textureSheetAnimationFrames == 0)
            return _uv;
        var columns = Math.Max(1, sheet.NumTilesX);
        var progress =
            particle.StartLifetime > 0
                ? 1 - particle.RemainingLifetime / particle.StartLifetime
                : 1;
        progress *= sheet.CycleCount;
        progress -= MathF.Floor(progress);
        var frame =
            sheet.Animation == TextureSheetAnimationMode.WholeSheet
                ? (int)MathF.Floor(progress * _textureSheetAnimationFrames)
                : (int)MathF.Floor(progress * columns) + sheet.RowIndex * columns;
        frame %= _textureSheetAnimationFrames;
        var size = _textureSheetFrameSize;
        var x = frame % columns * size.X;
        var y = _sheetOffsetY - frame / columns * size.Y;
        return new Rect(x, y, size.X, size.Y);
    }

    private float CanvasScale() =>
        SceneObject.GetComponentInParent<Canvas>(includeInactive: true)
            is { ScaleFactor: > 0 } canvas
            ? canvas.ScaleFactor
            : 1;
}

/// <summary>The game's particle graphic.</summary>
public class GameUiParticleSystem : UIParticleSystem;
