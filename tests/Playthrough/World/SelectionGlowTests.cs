using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The object the player tapped glows, and only that one.</summary>
[Collection(EngineStatics.Name)]
public sealed class SelectionGlowTests
{
    [Fact]
    public void A_tapped_object_glows_until_another_is_tapped()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        var bush = world.Object(ShippedIds.Bush);
        Assert.False(Glows(tree));
        Assert.False(Glows(bush));

        player.Tap(tree);
        player.WaitUntil(() => Glows(tree), "the tapped tree to glow");
        Assert.False(Glows(bush));

        player.Tap(bush);
        player.WaitUntil(() => Glows(bush), "the tapped bush to glow");
        Assert.False(Glows(tree));
        player.ThrowIfErrors();
    }

    // What the lit shader draws every renderer of the object's visual with.
    private static bool Glows(SceneObject shell)
    {
        var visual = shell.GetComponent<WorldObjectComponent>()!.LoadedView!;
        var renderers = visual.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        return renderers.All(r =>
            r.SharedMaterial is { } material
            && SurfaceLook.Of(material).Glow == SurfaceLook.SelectionGlow
        );
    }
}
