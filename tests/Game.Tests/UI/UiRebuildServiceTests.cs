/*
 * Checks that the rebuild service lays out registered groups on a fixed tick. The ticks are called
 * by hand, so nothing but the service can move the list between building and checking it.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.Rebuild;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.UI;

public sealed class UiRebuildServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the second item because its place depends on the first: a height of 20 plus the
    /// spacing of 10 puts it 30 further along.
    /// </summary>
    private static (VerticalLayoutGroup Group, RectTransform Second) List()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var list = new SceneObject("List", canvas);
        list.AddComponent<RectTransform>();
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        RectTransform? second = null;
        for (var i = 0; i < 2; i++)
        {
            var item = new SceneObject($"Item{i}", list).AddComponent<RectTransform>();
            item.SizeDelta = new Vector2(0, 20);
            second = item;
        }
        return (group, second!);
    }

    [Fact]
    public void Registered_groups_are_laid_out_at_the_next_fixed_step_even_after_a_zone_was_cleared()
    {
        _host.Step();
        var ticks = new TickProvider();
        var service = TemplateInjector.Fill(new UiRebuildService(), ticks);
        service.Start();
        // The service subscribed in Start; its subscription must survive this, or the fixed tick
        // would not reach it.
        ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        var (group, second) = List();
        var before = second.AnchoredPosition;

        // The same group twice in one call must do no harm.
        service.Register([group, group]);
        ticks.FixedUpdateTick();

        Assert.NotEqual(before, second.AnchoredPosition);
        // A group destroyed before it is registered must not make the tick throw. Nothing is
        // asserted after this; an exception is what would fail the test.
        SceneObject.DestroyImmediate(group.SceneObject);
        service.Register(group);
        ticks.FixedUpdateTick();
        service.Stop();
    }
}
