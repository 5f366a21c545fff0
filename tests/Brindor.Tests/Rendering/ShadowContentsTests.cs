using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.RenderFixture;

namespace Brindor.Tests.Rendering;

/// <summary>
/// The kept shadow map is reused only while the sun's view and every caster stand as they were drawn; the map of
/// the standing casters holds only casters that stood, and stays while all of them stand.
/// </summary>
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
        var tree = FirstTree(camera);
        switch (change)
        {
            case "a caster moved":
                tree.Transform.Position += new Vector3(0.5f, 0, 0);
                break;
            case "the camera moved":
                // Farther than the sun's view leaves room for.
                camera.Transform.Position += new Vector3(8, 0, 0);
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
        var tree = FirstTree(camera);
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

        // A new view of the sun, once the camera moves past its room, stands nothing still.
        camera.Transform.Position += new Vector3(8, 0, 0);
        var turned = MainList();
        contents.Settle(turned);
        Assert.DoesNotContain(true, contents.Settled);
        Assert.False(contents.StillHolds(turned));
    }

    [Theory]
    [InlineData("comes to rest")]
    [InlineData("comes into view")]
    public void A_caster_that_the_still_map_lacks_is_drawn_over_its_copy_while_the_rest_stand(
        string change
    )
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = FixtureScene.Build();
        var tree = FirstTree(camera);
        var block = new SceneObject("Block").AddComponent<MeshRenderer>();
        block.Mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, Vector3.One, FixtureScene.Red)
            .Build("Block");
        block.SharedMaterial = new Material(name: "Block");
        block.Transform.Position = new Vector3(-4, 0.5f, -2);
        block.Enabled = change != "comes into view";
        var contents = new ShadowContents();
        contents.Settle(MainList());
        tree.Transform.Position += new Vector3(0.5f, 0, 0);
        var moved = MainList();
        contents.Settle(moved);
        contents.KeepStill(moved);

        // The tree stops where it walked to.
        block.Enabled = true;
        var after = MainList();
        contents.Settle(after);
        Assert.True(contents.StillHolds(after));
        var lacking = after
            .Batches.Where(batch => batch.Pass == RenderPass.Shadow)
            .Where((_, at) => !contents.InStill[at])
            .Select(batch => batch.Mesh)
            .Distinct()
            .ToList();
        Mesh[] expected = change == "comes into view" ? [tree.Mesh!, block.Mesh!] : [tree.Mesh!];
        Assert.Equal(expected.ToHashSet(), lacking.ToHashSet());

        // Once a caster of the still map goes, that map is drawn again.
        camera
            .SceneObject.Scene.RootObjects.First(root => root.Name == "Mirrored tree")
            .GetComponent<MeshRenderer>()!
            .Enabled = false;
        var gone = MainList();
        contents.Settle(gone);
        Assert.False(contents.StillHolds(gone));
        // It is drawn with every caster that stands, the tree that came to rest too.
        Assert.Equal(contents.Settled, contents.InStill);
    }

    [Fact]
    public void Only_the_texels_under_the_moving_casters_differ_from_the_still_map()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = FixtureScene.Build();
        var tree = FirstTree(camera);
        const int Size = 2048;
        var contents = new ShadowContents();
        contents.Settle(MainList());
        contents.Settle(MainList());
        Assert.True(contents.MovingArea(MainList(), Size).IsEmpty);

        tree.Transform.Position += new Vector3(0.5f, 0, 0);
        var moved = MainList();
        contents.Settle(moved);
        var area = contents.MovingArea(moved, Size);

        // The trees that share the moved one's mesh are drawn again with it: the area is the box of their meshes'
        // corners in the map's texels, with a margin of at most two texels.
        var view = moved.ShadowWorldToClip!.Value;
        var corners = camera
            .SceneObject.Scene.RootObjects.Where(root => root.Name == "Tree")
            .SelectMany(root =>
                tree.Mesh!.Bounds.GetCorners()
                    .Select(corner =>
                        Vector3.Transform(corner, root.Transform.LocalToWorldMatrix * view)
                    )
            )
            .Select(clip => (new Vector2(clip.X, clip.Y) + Vector2.One) * (Size / 2f))
            .ToList();
        var low = corners.Aggregate(Vector2.Min);
        var high = corners.Aggregate(Vector2.Max);
        Assert.InRange(area.X0, MathF.Floor(low.X) - 2, low.X);
        Assert.InRange(area.Y0, MathF.Floor(low.Y) - 2, low.Y);
        Assert.InRange(area.X1, high.X, MathF.Ceiling(high.X) + 2);
        Assert.InRange(area.Y1, high.Y, MathF.Ceiling(high.Y) + 2);
        contents.Forget();
        Assert.Null(contents.Moved);
    }

    private static MeshRenderer FirstTree(Camera camera) =>
        camera
            .SceneObject.Scene.RootObjects.First(root => root.Name == "Tree")
            .GetComponent<MeshRenderer>()!;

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
