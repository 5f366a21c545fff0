/*
 * Draws a polygon editor's gizmos onto a recording canvas and compares the journal: first the full
 * outline with its corners, then silence when display is off or a corner is missing.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Terrain;

namespace Brindor.Game.Tests.World.Terrain;

public sealed class SceneConversionMarkersTests
{
    [Fact]
    public void The_authoring_view_draws_a_closed_outline_and_yellow_corners_only_when_asked_and_with_three_corners()
    {
        var canvas = new GizmoJournal();
        var shown = new SceneObject("Bounds").AddComponent<PolygonBoundsEditor>();
        shown.PolygonBounds = new PolygonBounds
        {
            Bounds = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 2)],
        };

        shown.DrawBoundsGizmos(canvas);
        Assert.Equal(
            [
                "line 0,0 4,0",
                "line 4,0 4,2",
                "line 4,2 0,0",
                "Yellow 1 0,0,0",
                "Yellow 1 4,0,0",
                "Yellow 1 4,0,2",
            ],
            canvas.Drawn
        );

        canvas.Drawn.Clear();
        shown.Display = false;
        shown.DrawBoundsGizmos(canvas);
        shown.Display = true;
        // Two corners are left and display is on again, so the corner count alone must stop this
        // drawing. The journal is not cleared between the two calls, so both have to add nothing.
        shown.PolygonBounds.Bounds.RemoveAt(2);
        shown.DrawBoundsGizmos(canvas);
        Assert.Empty(canvas.Drawn);
    }
}
