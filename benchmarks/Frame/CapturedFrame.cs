using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Benchmarks.Frame;

/// <summary>One camera's list as the frame renderer submitted it, copied out of the renderer's reused buffers.</summary>
internal sealed record CapturedList(
    (int Width, int Height)? Target,
    Matrix4x4 WorldToClip,
    Matrix4x4? ShadowWorldToClip,
    Vector3 TowardsSun,
    DrawBatch[] Batches,
    DrawInstance[] Instances
);

/// <summary>
/// Everything one frame of a quality level handed to the drawing layer: its lists, map size, shadow edge and render
/// scale, and the interface's quads drawn over them.
/// </summary>
internal sealed record CapturedFrame(
    CapturedList[] Lists,
    int ShadowMapSize,
    bool SoftShadows,
    float RenderScale,
    UiQuad[] Interface
)
{
    private static readonly UiDrawList InterfaceList = new();

    public bool HasShadows => Lists.Any(list => list.ShadowWorldToClip is not null);

    /// <summary>The lit calls of the lists drawn for the window: what the game hands the card in parts.</summary>
    public int WindowWorldCalls =>
        Lists
            .Where(list => list.Target is null)
            .Sum(list => list.Batches.Count(batch => batch.Pass != RenderPass.Shadow));

    public static CapturedFrame Capture()
    {
        InterfaceList.Build();
        return new(
            [.. FrameRenderer.DrawLists.Select(Copy)],
            QualitySettings.ShadowResolution,
            QualitySettings.SoftShadows,
            QualitySettings.RenderScale,
            [.. InterfaceList.Quads]
        );
    }

    private static CapturedList Copy(DrawList list) =>
        new(
            list.Target is { } target ? (target.Width, target.Height) : null,
            list.WorldToClip,
            list.Sun is { Shadows: true } ? list.ShadowWorldToClip : null,
            list.Sun is { } sun ? -sun.Direction : Vector3.UnitY,
            [.. list.Batches],
            list.Instances.ToArray()
        );
}
