/*
 * Checks which units UnitPresenter lights when an ability's reach is drawn around a point. Squad
 * builds a real squad view from the two templates, puts its units at given positions and registers
 * it, so the presenter knows the units before it is asked. The test then calls the presenter
 * directly and reads the material state of each unit view. State carries over from the first call
 * to the second, so their order matters.
 */
using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>An ability's reach lights the units of the side it is meant for, up to its radius and no further.</summary>
public sealed class HighlightInRadiusTests : GameUiFixture
{
    private static readonly SceneTemplate Unit = new(
        "Unit",
        () =>
        {
            var unit = new SceneObject("Unit");
            unit.AddComponent<UnitEntityView>();
            return unit;
        }
    );

    private static readonly SceneTemplate Graphic = new(
        "Wolf",
        () =>
        {
            var graphic = new SceneObject("Wolf");
            graphic.AddComponent<Animator>();
            graphic.AddComponent<SkinnedMeshRenderer>().SharedMaterial = new Material(name: "Wolf");
            return graphic;
        }
    );

    [Fact]
    public void A_radius_of_3_lights_a_unit_3_away_and_not_one_3_01_away_and_a_friendly_reach_spares_the_enemy()
    {
        var holder = new SceneObject("Units");
        holder.SetActive(false);
        var presenter = holder.AddComponent<UnitPresenter>();
        TemplateInjector.Fill(presenter, Hub);
        holder.SetActive(true);
        // The two positions bracket the radius of 3: the unit at exactly 3 must be lit, so the
        // edge counts as inside, and the one a hundredth further must not.
        var wolves = Squad(presenter, 1, enemy: true, new(0, 0, 3), new(0, 0, 3.01f));

        presenter.UpdateHighlightInRadius(Vector3.Zero, 3, friendly: false);

        Assert.Equal(UnitMaterialState.Highlight, wolves[0].UnitMaterialState);
        Assert.Equal(UnitMaterialState.None, wolves[1].UnitMaterialState);
        Assert.True(presenter.IsAnyUnitHighlighted());

        // From z = 10 the wolf at z = 3 is 7 away, well beyond the radius, yet it stays lit: a
        // friendly reach leaves the enemy's state as it was and does not clear it.
        presenter.UpdateHighlightInRadius(new Vector3(0, 0, 10), 3, friendly: true);

        Assert.Equal(UnitMaterialState.Highlight, wolves[0].UnitMaterialState);
    }

    private static IReadOnlyList<UnitEntityView> Squad(
        UnitPresenter presenter,
        long id,
        bool enemy,
        params Vector3[] positions
    )
    {
        var definition = BattleContent.Unit(Key.Wolves).Definition();
        var view = new SceneObject("Squad").AddComponent<UnitSquadView>();
        // The template has to be in place before SetUnit, and SetUnit before the loop, which
        // expects one entity view for each position.
        view.unitEntityTemplate = Unit;
        view.SetUnit(
            new BattleUnitVO(definition, 0, positions.Length, 0, enemy),
            definition.UnitData
        );
        for (var i = 0; i < positions.Length; i++)
        {
            view.EntityViews[i].SetGraphicTemplate(Graphic);
            view.EntityViews[i].SetPosition(positions[i]);
        }
        presenter.RegisterSquadView(id, view);
        return view.EntityViews;
    }
}
