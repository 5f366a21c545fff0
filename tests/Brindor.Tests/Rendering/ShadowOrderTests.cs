using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.RenderFixture;

namespace Brindor.Tests.Rendering;

/// <summary>
/// The window's shadow map is drawn ahead of the cameras' own pictures only while no picture draws shadows too:
/// they share the one map, and a picture's shadows drawn in between would stand in the window's world.
/// </summary>
public class ShadowOrderTests
{
    public static TheoryData<string, bool> Pictures =>
        new()
        {
            { "none", true },
            { "a model in the UI, without world effects", true },
            { "a view of the world with its shadows", false },
        };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_window_s_shadows_go_first_only_where_no_picture_draws_its_own(
        string picture,
        bool first
    )
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = FixtureScene.Build();
        if (picture != "none")
        {
            var other = new SceneObject("Picture camera").AddComponent<Camera>();
            other.Transform.Position = camera.Transform.Position;
            other.Transform.Rotation = camera.Transform.Rotation;
            other.SetTargetTexture(new RenderTexture(256, 256));
            other.SetWorldEffects(picture != "a model in the UI, without world effects");
        }

        FrameRenderer.BuildFrame();

        var window = Assert.Single(FrameRenderer.DrawLists, list => list.Target is null);
        Assert.True(window.CountDrawCalls(RenderPass.Shadow) > 0);
        Assert.Equal(first ? window : null, SceneRenderer.ShadowsFirst(FrameRenderer.DrawLists));
    }
}
