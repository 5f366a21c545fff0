using Brindor.Core.Pools;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Pools;

public sealed class SceneObjectPoolTests : IDisposable
{
    private sealed class Indicator : Component;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _template = new("Critical hit");
    private readonly SceneObject _unit = new("Unit");

    public SceneObjectPoolTests() => _template.AddComponent<Indicator>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Objects_made_in_advance_wait_inactive_under_the_parent()
    {
        var pool = new ComponentPool<Indicator>(_template, _unit, 12);

        Assert.Equal(12, _unit.Children.Count);
        Assert.All(_unit.Children, child => Assert.False(child.ActiveSelf));
        Assert.Empty(pool.GetActiveObjects());

        var indicator = pool.GetPooledObject();

        Assert.True(indicator.SceneObject.ActiveSelf);
        Assert.Equal(12, _unit.Children.Count);
    }

    [Fact]
    public void Returning_twice_or_returning_a_stranger_changes_nothing()
    {
        var pool = new ComponentPool<Indicator>(_template, 1);
        var stranger = new ComponentPool<Indicator>(_template, 0).GetPooledObject();
        var indicator = pool.GetPooledObject();

        pool.ReturnPooledObject(indicator);
        pool.ReturnPooledObject(indicator);
        pool.ReturnPooledObject(stranger);

        Assert.Same(indicator, pool.GetPooledObject());
        Assert.NotSame(indicator, pool.GetPooledObject());
        Assert.True(stranger.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(2, 5)]
    public void Get_active_objects_hands_out_or_takes_back_to_the_required_count(
        int active,
        int required
    )
    {
        var pool = new SceneObjectPool(_template, _unit, 0);
        var handedOut = Enumerable.Range(0, active).Select(_ => pool.GetPooledObject()).ToList();

        var now = pool.GetActiveObjects(required);

        Assert.Equal(required, now.Count);
        Assert.Equal(required, _unit.Children.Count(child => child.ActiveSelf));
        if (required < active)
            Assert.Equal(handedOut.Skip(active - required), now);
    }

    [Fact]
    public void A_returned_scene_object_goes_back_under_the_pool_but_a_component_keeps_its_parent()
    {
        var elsewhere = new SceneObject("Elsewhere");
        var objects = new SceneObjectPool(_template, _unit, 0);
        var components = new ComponentPool<Indicator>(_template, _unit, 0);
        var moved = objects.GetPooledObject();
        var movedComponent = components.GetPooledObject();
        moved.SetParent(elsewhere);
        movedComponent.SceneObject.SetParent(elsewhere);

        objects.ReturnPooledObject(moved);
        components.ReturnPooledObject(movedComponent);

        Assert.Same(_unit, moved.Parent);
        Assert.False(moved.ActiveSelf);
        Assert.Same(elsewhere, movedComponent.SceneObject.Parent);
        Assert.False(movedComponent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Return_all_takes_everything_back_and_release_destroys_only_what_is_out()
    {
        var pool = new SceneObjectPool(_template, _unit, 0);
        var free = pool.GetPooledObject();
        pool.GetPooledObject();
        pool.ReturnAllPooledObjects();
        Assert.Empty(pool.GetActiveObjects());
        Assert.All(_unit.Children, child => Assert.False(child.ActiveSelf));

        var handedOut = pool.GetPooledObject();
        var destroyedMeanwhile = pool.GetPooledObject();
        var kept = pool.GetPooledObject();
        pool.ReturnPooledObject(kept);
        SceneObject.DestroyImmediate(destroyedMeanwhile);
        pool.Release();
        _host.Step();

        Assert.True(handedOut.IsAbsent());
        Assert.False(kept.IsAbsent());
        Assert.Empty(pool.GetActiveObjects());
        Assert.Contains(free, new[] { handedOut, destroyedMeanwhile });
    }
}
