using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Scenery.Water;

/// <summary>What the reflection holds between its start and stop.</summary>
public sealed class ReflectionRenderServiceState : IServiceData
{
    /// <summary>Hidden, drawn only when told; made on the first frame it is needed.</summary>
    public Camera? ReflectionCamera { get; set; }

    public Shader? ReflectionShader { get; set; }

    /// <summary>The camera whose view is mirrored; read again on every camera switch.</summary>
    public Camera? MainCamera { get; set; }

    public RenderTexture? WorldHeightMap { get; set; }

    /// <summary>Where the main camera sees water, which decides what the mirrored picture needs.</summary>
    public MirrorMask Mask { get; } = new();

    /// <summary>Where the mirrored view was last drawn from, and whether the frame after it drew nothing.</summary>
    public (
        System.Numerics.Vector3 Position,
        System.Numerics.Quaternion Rotation,
        float FieldOfView
    ) LastView { get; set; }

    public bool Rested { get; set; }
}
