/*
 * Checks when a draw is wide enough against the haze to need it per pixel. The constructor fixes
 * the haze range, and the tests then pass flat squares and instance matrices to
 * WideFaces.NeedPixelHaze. The answer has to follow the mesh's size, the instance's scale and
 * later changes to the mesh. The range is set through static settings, so it must be in place
 * before the first call.
 */
using System.Numerics;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;

namespace Brindor.Tests.Rendering;

/// <summary>
/// Haze per vertex creases across a face that spans much of the haze's depth, so such draws take the haze per
/// pixel; ordinary faces keep the cheaper one.
/// </summary>
public class WideFacesTests : IDisposable
{
    private const float HazeStart = 35;
    private const float HazeEnd = 110;

    public WideFacesTests()
    {
        RenderSettings.FogStartDistance = HazeStart;
        RenderSettings.FogEndDistance = HazeEnd;
    }

    public void Dispose()
    {
        EngineContext.Begin();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The haze spans 110 - 35 = 75 units. The wall scaled by 25 measures 4 * 25 = 100 and counts
    /// as wide; the sea scaled by 0.005 measures 800 * 0.005 = 4 and does not.
    /// </summary>
    public static TheoryData<string, float, float, bool> Draws =>
        new()
        {
            { "a wall", 4, 1, false },
            { "the open sea", 800, 1, true },
            { "a wall scaled up to a cliff", 4, 25, true },
            { "the open sea shrunk to a wall's size", 800, 0.005f, false },
        };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Only_faces_wide_against_the_haze_take_it_per_pixel(
        string draw,
        float side,
        float scale,
        bool perPixel
    )
    {
        var faces = new WideFaces();
        Assert.True(
            perPixel == faces.NeedPixelHaze(Square(side), [Pose(Matrix4x4.CreateScale(scale))]),
            draw
        );
    }

    [Fact]
    public void A_mesh_given_wider_faces_is_measured_again()
    {
        var faces = new WideFaces();
        var mesh = Square(4);
        Assert.False(faces.NeedPixelHaze(mesh, [Pose(Matrix4x4.Identity)]));
        var wide = Square(800);
        // The mesh stays the same object, so a width remembered for it from the first call would
        // fail the next assertion.
        mesh.SetData(wide.Vertices, wide.Triangles);
        Assert.True(faces.NeedPixelHaze(mesh, [Pose(Matrix4x4.Identity)]));
    }

    [Fact]
    public void A_batch_takes_it_per_pixel_when_any_of_its_instances_is_wide()
    {
        var faces = new WideFaces();
        var wall = Square(4);
        Assert.False(
            faces.NeedPixelHaze(wall, [Pose(Matrix4x4.Identity), Pose(Matrix4x4.Identity)])
        );
        // Only the second instance is wide, so looking at the first alone would give the wrong
        // answer.
        Assert.True(
            faces.NeedPixelHaze(wall, [Pose(Matrix4x4.Identity), Pose(Matrix4x4.CreateScale(25))])
        );
    }

    private static DrawInstance Pose(Matrix4x4 localToWorld) => new(localToWorld, Vector4.One);

    private static Mesh Square(float side) =>
        new MeshBuilder()
            .AddQuad(
                new(0, 0, 0),
                new(0, 0, side),
                new(side, 0, side),
                new(side, 0, 0),
                Vector4.One
            )
            .Build("Square");
}
