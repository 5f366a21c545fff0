using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.RenderFixture;
using Brindor.Tests.Support;

namespace Brindor.Tests.Rendering;

/// <summary>
/// The kept shadow map is reused only while the sun's view and every caster stand as they were drawn; the map of
/// the standing casters holds only those that stood in the frame before too.
/// </summary>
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

    [Fact]
    public void Only_casters_that_stood_since_the_last_frame_are_kept_in_the_still_map()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = FixtureScene.Build();
        var tree = camera
            .SceneObject.Scene.RootObjects.First(root => root.Name == "Tree")
            .GetComponent<MeshRenderer>()!;
        var contents = new ShadowContents();
        contents.Settle(MainList());
        Assert.DoesNotContain(true, contents.Settled);

        var standing = MainList();
        contents.Settle(standing);
        Assert.DoesNotContain(false, contents.Settled);
        contents.KeepStill(standing);

        tree.Transform.Position += new Vector3(0.5f, 0, 0);
        var moved = MainList();
        contents.Settle(moved);
        Assert.True(contents.AnyMoving);
        var movers = MovingMeshes(moved, contents);
        Assert.Equal([tree.Mesh], movers.Distinct());
        Assert.Contains(true, contents.Settled);
        // The still map shows the tree where it stood: it is drawn again without it.
        Assert.False(contents.StillHolds(moved));
        contents.KeepStill(moved);

        // The tree walks on over a copy of the rest, which is kept.
        tree.Transform.Position += new Vector3(0.5f, 0, 0);
        var walking = MainList();
        contents.Settle(walking);
        Assert.Equal([tree.Mesh], MovingMeshes(walking, contents).Distinct());
        Assert.True(contents.StillHolds(walking));

        // A new view of the sun stands nothing still.
        camera.Transform.Position += new Vector3(3, 0, 0);
        var turned = MainList();
        contents.Settle(turned);
        Assert.DoesNotContain(true, contents.Settled);
        Assert.False(contents.StillHolds(turned));
    }

    private static List<Mesh> MovingMeshes(DrawList list, ShadowContents contents)
    {
        var shadows = list.Batches.Where(batch => batch.Pass == RenderPass.Shadow).ToList();
        Assert.Equal(shadows.Count, contents.Settled.Count);
        return [.. shadows.Where((_, at) => !contents.Settled[at]).Select(batch => batch.Mesh)];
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
