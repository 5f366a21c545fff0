using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.Grid;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>The drawn grid of the home stage at the origin: a thin box on the grid layer that keeps what it shows.</summary>
public sealed class TestGridView : Component, IBuildingGridView
{
    public EntityId GridId => SmallZone.HomeStage;

    public GridData? Grid { get; private set; }

    public void SetupGridView(GridData grid) => Grid = grid;

    public void SetGridVisiblity(bool show, bool onlySelection) { }

    /// <summary>A view over a square stage of <paramref name="cells"/> cells a side, noted in <paramref name="made"/>.</summary>
    public static IBuildingGridView Make(int cells, int layer, List<TestGridView> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        var size = cells * Cell.WorldSize;
        var grid = new SceneObject("Grid view") { Layer = layer };
        grid.Transform.Position = new Vector3(size / 2, 0.01f, size / 2);
        grid.AddComponent<BoxCollider>().Size = new Vector3(size, 0.02f, size);
        var view = grid.AddComponent<TestGridView>();
        made.Add(view);
        return view;
    }
}
