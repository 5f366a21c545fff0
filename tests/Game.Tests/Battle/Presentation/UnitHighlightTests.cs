/*
 * Follows UnitHighlightPresenter from being enabled, through two selection messages, to being
 * disabled, and reads the mesh it builds for the squads' cells. Presenter wires the component and
 * its view on an inactive holder and returns both. The selection message decides what is drawn: a
 * squad gives its own cells, null gives those of both squads in the model. Each cell is a quad
 * whose texture coordinate tells whether it lies in the spawn area.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>The cells under the player's squads while they are placed: drawn on the squads' messages only.</summary>
public sealed class UnitHighlightTests : GameUiFixture
{
    [Fact]
    public void A_squad_half_outside_the_spawn_area_shows_its_outside_cells_invalid_and_over_everything()
    {
        var wolves = BattleContent.Unit(Key.Wolves).Definition();
        var squad = new BattleUnitVO(wolves, 0, 3, 0, false) { X = 4, Y = -2 };
        // Stands far from the first squad and shares its definition, so it adds nothing to the
        // first mesh and exactly doubles the second.
        var other = new BattleUnitVO(wolves, 0, 3, 1, false) { X = 20, Y = 20 };
        var (width, length) = (wolves.Width, wolves.Length);
        var model = new BattleModel { Units = [squad, other] };
        // The area ends one column into the squad.
        model.Battlefield.SpawnGrid.Add(new SpawnGridVO(0, -10, 5, 20));
        var (presenter, view) = Presenter(new BattleDataProvider { model = model });

        presenter.Enabled = true;
        Assert.False(view.ActiveSelf, "the cells are drawn before any squad is touched");

        Hub.Publish(new BattleMessages.UnitSelectionChanged(squad));

        Assert.True(view.ActiveSelf);
        var mesh = presenter.TilesMesh!;
        // Each cell has four vertices of its own and two triangles, six indices; a footprint of 6
        // cells would give 24 vertices and 36 indices.
        Assert.Equal(width * length * 4, mesh.Vertices.Length);
        Assert.Equal(width * length * 6, mesh.Triangles.Length);
        Assert.Equal([0, 2, 1, 0, 3, 2], mesh.Triangles[..6]);
        // Vertex 0 is the low corner of the first cell and vertex 2 the opposite one, a cell
        // further on both axes; the squad's Y is the mesh's Z.
        Assert.Equal((4, -2), ((int)mesh.Vertices[0].X, (int)mesh.Vertices[0].Z));
        Assert.Equal((5, -1), ((int)mesh.Vertices[2].X, (int)mesh.Vertices[2].Z));
        for (var quad = 0; quad < width * length; quad++)
        {
            // The area spans x from 0 to 5 and the squad starts at 4, so its first column gets -1
            // and the columns from 5 on get 0.
            var inside = mesh.Vertices[quad * 4].X < 5;
            Assert.Equal(inside ? -1 : 0, mesh.Uv[quad * 4].X);
        }
        Assert.Equal(
            (int)DepthTest.Always,
            presenter.TilesMaterial!.GetInt(ShaderProperties.DepthTest)
        );

        Hub.Publish(new BattleMessages.UnitSelectionChanged(null));
        Assert.Equal(2 * width * length * 4, presenter.TilesMesh!.Vertices.Length);

        presenter.Enabled = false;
        Assert.False(view.ActiveSelf);
    }

    private (UnitHighlightPresenter Presenter, SceneObject View) Presenter(
        BattleDataProvider provider
    )
    {
        var holder = new SceneObject("Unit highlight");
        holder.SetActive(false);
        var view = new SceneObject("Highlight view", holder);
        var presenter = holder.AddComponent<UnitHighlightPresenter>();
        presenter.highlightView = view;
        presenter.tilesRenderer = new SceneObject("Tiles", view).AddComponent<MeshRenderer>();
        TemplateInjector.Fill(presenter, Hub);
        TemplateInjector.Fill(presenter, provider);
        // The view starts switched off, so it can become active only through the presenter.
        view.SetActive(false);
        holder.SetActive(true);
        return (presenter, view);
    }
}
