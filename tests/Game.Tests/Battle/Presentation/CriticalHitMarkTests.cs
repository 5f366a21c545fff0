/*
 * Drives a UnitPresenter over the message hub to show that a critical hit takes a ready-made mark,
 * places it at the unit, lets its clip run and puts it away again. The static template builds each
 * mark. The test fills the presenter on an inactive holder, activates it and publishes
 * BattleInitialized, after which the marks exist. It then ties an entity to a view before
 * publishing that entity's hit, because the hit finds its place through that tie.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Entities;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>The marks of critical hits: made in advance, shown where the unit stands for their clip, then kept.</summary>
public sealed class CriticalHitMarkTests : GameUiFixture
{
    private const float ClipSeconds = 0.5f;

    private static readonly Vector3 Grown = new(2);

    private static readonly SceneTemplate Mark = new(
        "Mark",
        () =>
        {
            var root = new SceneObject("Mark");
            new SceneObject("Burst", root);
            var player = root.AddComponent<ClipPlayer>();
            player.PlayAutomatically = false;
            // The scale runs straight from 1 to 2 in half a second, so at 0.25 seconds it is 1.5.
            // The curve finds its object by the name Burst, which has to match the child's.
            var grow = AnimationCurve.Linear(0, 1, ClipSeconds, Grown.X);
            player.Clip = new AnimationClip("Burst", ClipSeconds).Add(
                new TransformCurve("Burst", TransformChannel.Scale, grow, grow, grow)
            );
            root.AddComponent<BattleCriticalHitIndicator>().criticalHitAnimation = player;
            return root;
        }
    );

    [Fact]
    public void A_critical_hit_shows_a_mark_at_the_unit_for_its_clip_and_one_on_nobody_shows_none()
    {
        var holder = new SceneObject("Units");
        holder.SetActive(false);
        var presenter = holder.AddComponent<UnitPresenter>();
        TemplateInjector.Fill(presenter, Hub);
        TemplateInjector.Fill(presenter, new BattleDataProvider { model = new BattleModel() });
        presenter.criticalHitIndicatorTemplate = Mark;
        holder.SetActive(true);
        Hub.Publish(new BattleMessages.BattleInitialized());
        var unit = new SceneObject("Unit").AddComponent<UnitEntityView>();
        unit.SetPosition(new Vector3(3, 0, -2));
        var hit = new Entity(4, 1);
        presenter.SetEntityForEntityView(hit, unit);

        // The query is lazy and walks the children anew at each use, so the last count would
        // notice a mark added or removed during the hit.
        var marks = holder.Children.Where(child =>
            child.GetComponent<BattleCriticalHitIndicator>() is not null
        );
        Assert.Equal(UnitPresenter.MinimumCriticalHitIndicatorAmount + 1, marks.Count());
        Assert.All(marks, mark => Assert.False(mark.ActiveSelf));

        // No view is tied to entity 5, so its hit has no place to show a mark.
        Hub.Publish(new BattleSimulationMessages.UnitCriticallyHit(new Entity(5, 1)));
        Assert.Empty(presenter.ShownCriticalHits);

        Hub.Publish(new BattleSimulationMessages.UnitCriticallyHit(hit));
        var shown = Assert.Single(presenter.ShownCriticalHits);
        Assert.Equal(unit.Transform.Position, shown.Transform.Position);
        // At 30 frames a second ten frames are 0.33 seconds and the scale is about 1.67; ten more
        // make 0.67, past the clip's 0.5.
        Frames(10);
        Assert.True(shown.SceneObject.ActiveSelf);
        var burst = shown.SceneObject.FindChild("Burst")!.Transform.LocalScale;
        Assert.InRange(burst.X, 1.1f, Grown.X - 0.1f);

        Frames(10);
        Assert.Empty(presenter.ShownCriticalHits);
        Assert.False(shown.SceneObject.ActiveSelf);
        Assert.Equal(UnitPresenter.MinimumCriticalHitIndicatorAmount + 1, marks.Count());
    }
}
