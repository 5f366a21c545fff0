using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Scenery.Water;

/// <summary>
/// Lets the water mirror the sky and glint in the sun while it runs, by publishing the reflection's strength and
/// the world box the water's shading is placed in. The quality levels start and stop it.
/// </summary>
public sealed class ReflectionRenderService : BaseService, IReflectionRenderService
{
    public const string ReflectionOpacityProperty = ShaderProperties.ReflectionOpacity;
    public const string WorldHeightMapOffsetScaleProperty = "_WorldHeightMapOffsetScale";
    public const string WorldHeightMapDepthProperty = "_WorldHeightMapDepth";

    /// <summary>How much of the sky and sun the water mirrors, 0 to 1.</summary>
    public float ReflectionOpacity { get; set; }

    /// <summary>The part of the world the water's shading covers: centre and half extents, in metres.</summary>
    public Vector3 WorldHeightMapCentre { get; set; }

    public Vector3 WorldHeightMapExtents { get; set; }

    protected override void StartService()
    {
        var min = WorldHeightMapCentre - WorldHeightMapExtents;
        var size = WorldHeightMapExtents * 2;
        ShaderGlobals.SetFloat(ReflectionOpacityProperty, ReflectionOpacity);
        ShaderGlobals.SetVector(
            WorldHeightMapOffsetScaleProperty,
            new Vector4(min.X, min.Z, size.X, size.Z)
        );
        ShaderGlobals.SetFloat(WorldHeightMapDepthProperty, 0);
    }

    // Without the service the water shows its own colours only.
    protected override void StopService() => ShaderGlobals.SetFloat(ReflectionOpacityProperty, 0);
}
