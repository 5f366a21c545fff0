using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.RenderFixture;
using Brindor.Tests.Support;

namespace Brindor.Tests.Rendering;

/// <summary>The kept shadow map is reused only while the sun's view and every caster stand as they were drawn.</summary>
[Collection(EngineStaticsCollection.Name)]
public class ShadowContentsTests
{
    public static TheoryData<string> Changes =>
        ["nothing", "a caster moved", "the camera moved", "a caster's mesh changed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_map_is_kept_only_while_nothing_that_casts_has_changed(string change)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = FixtureScene.Build();
        var contents = new ShadowContents();
        contents.Keep(MainList());
        var tree = camera
            .SceneObject.Scene.RootObjects.First(root => root.Name == "Tree")
            .GetComponent<MeshRenderer>()!;
        switch (change)
        {
            case "a caster moved":
                tree.Transform.Position += new Vector3(0.5f, 0, 0);
                break;
            case "the camera moved":
                camera.Transform.Position += new Vector3(3, 0, 0);
                break;
            case "a caster's mesh changed":
                // As a skinned figure moves its shape in place, keeping the mesh.
                tree.Mesh!.SetPositions(tree.Mesh.Vertices, tree.Mesh.Normals);
                break;
        }
        var list = MainList();
        Assert.Equal(change == "nothing", contents.Holds(list));
        contents.Forget();
        Assert.False(contents.Holds(list));
    }

    private static DrawList MainList()
    {
        FrameRenderer.BuildFrame();
        var list = Assert.Single(FrameRenderer.DrawLists);
        Assert.NotNull(list.ShadowWorldToClip);
        Assert.True(list.CountDrawCalls(RenderPass.Shadow) > 0);
        return list;
    }
}
