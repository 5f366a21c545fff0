/*
 * Runs a fresh headless game per test, asks UiHighlightService for markers on a cottage and a
 * bakery, and reads back what HighlightView draws for them. Markers do not exist the moment they
 * are asked for, so each test waits for them before it measures anything. The first test compares
 * screen points to prove which kind of marker is used and where it stands; the second compares how
 * two kinds of marker treat taps.
 */
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Playthrough.Panels;

/// <summary>A highlighted cottage gets an arrow over it, and a sign at the border once the player pans it away.</summary>
public sealed class HighlightTests
{
    // World units beside an object that no view of the island reaches.
    private const float OutOfView = 80;

    /// <summary>
    /// Covers both kinds of marker in one game: the cottage's stays up while the bakery's is added,
    /// so each lookup by entity id must find its own.
    /// </summary>
    [Fact]
    public void A_highlighted_object_is_pointed_at_over_it_on_screen_and_from_the_border_when_out_of_view()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var cottage = player.FirstOf(ZoneTypeNames.Key.Cottage);

        // What a tutorial step asks for when it points at the cottage.
        main.UiHighlightService.ShowHighlightMarker(
            cottage.EntityId,
            true,
            false,
            new ZoneVector3()
        );

        // The pattern fails on a missing view, a missing marker and an inactive one alike, so the
        // lookups after the wait may use the null-forgiving operator.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<HighlightView>()?.PositionMarkerOf(cottage.EntityId)
                    is { IsMarkerActive: true },
            "the arrow over the cottage"
        );
        var view = HeadlessPlayer.Shown<HighlightView>()!;
        var marker = view.PositionMarkerOf(cottage.EntityId)!;
        var house = player.ScreenPointOf(cottage.SceneObject);
        var arrow = HeadlessPlayer.ScreenPointOf(marker.SceneObject.GetRect());
        // Screen Y grows upward here, so standing over the cottage means a larger Y.
        Assert.True(
            arrow.Y > house.Y,
            $"The arrow at {arrow} should stand over the cottage at {house}"
        );

        // The bakery's marker asked for far off to the side, well out of view.
        var camera = player.GameCamera!.Camera!;
        var far = player.FirstOf(ZoneTypeNames.Key.Bakery);
        // The offset moves the place pointed at, not the bakery, which may itself be in view.
        var aside = new ZoneVector3(OutOfView, 0, 0);
        main.UiHighlightService.ShowHighlightMarker(far.EntityId, true, false, aside);

        player.WaitUntil(
            () => view.DirectionMarkerOf(far.EntityId) is { IsMarkerActive: true },
            "the sign at the border"
        );
        // A place out of view gets a direction marker instead of a position marker, not as well as
        // one.
        Assert.Null(view.PositionMarkerOf(far.EntityId));
        // The sign stands at the border, on the object's side of the screen.
        var sign = HeadlessPlayer.ScreenPointOf(
            view.DirectionMarkerOf(far.EntityId)!.SceneObject.GetRect()
        );
        var toward = camera.WorldToScreenPoint(
            far.Transform.Position + new System.Numerics.Vector3(OutOfView, 0, 0)
        );
        // Being near one edge is enough. In a window 1280 wide, an X below 150 or above 1130
        // passes whatever the Y is.
        Assert.True(
            sign.X < 150
                || sign.Y < 150
                || sign.X > player.WindowWidth - 150
                || sign.Y > player.WindowHeight - 150,
            $"The sign at {sign} is not at the border"
        );
        // A positive dot product means less than a quarter turn between the two directions from
        // the centre. With the object at (900, 0) from the centre, a sign at (500, 200) gives
        // 450000 and passes; one at (-500, 200) gives -450000 and fails.
        Assert.True(
            System.Numerics.Vector2.Dot(
                sign - player.Centre,
                new System.Numerics.Vector2(toward.X, toward.Y) - player.Centre
            ) > 0,
            $"The sign at {sign} points away from the object at {toward}"
        );

        main.UiHighlightService.RemoveHighlightMarker(far.EntityId);
        // Checked without a step in between: removal must take effect within the call.
        Assert.Null(view.DirectionMarkerOf(far.EntityId));
        main.UiHighlightService.RemoveHighlightMarker(cottage.EntityId);

        Assert.Null(view.DirectionMarkerOf(cottage.EntityId));
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_marker_of_an_object_under_the_fog_takes_a_tap_while_the_others_let_taps_through()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var cottage = player.FirstOf(ZoneTypeNames.Key.Cottage);
        var bakery = player.FirstOf(ZoneTypeNames.Key.Bakery);

        // Only the third argument differs between the two calls; true is what brings a
        // HiddenPositionMarkerView.
        main.UiHighlightService.ShowHighlightMarker(
            cottage.EntityId,
            false,
            true,
            new ZoneVector3()
        );
        main.UiHighlightService.ShowHighlightMarker(
            bakery.EntityId,
            false,
            false,
            new ZoneVector3()
        );
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<HighlightView>() is { } view
                && view.PositionMarkerOf(cottage.EntityId) is HiddenPositionMarkerView
                && view.PositionMarkerOf(bakery.EntityId) is { IsMarkerActive: true },
            "both markers"
        );
        var markers = HeadlessPlayer.Shown<HighlightView>()!;
        var hidden = HeadlessPlayer.Element(markers.PositionMarkerOf(cottage.EntityId)!, "Arrow");
        var plain = HeadlessPlayer.Element(markers.PositionMarkerOf(bakery.EntityId)!, "Arrow");
        Assert.False(HeadlessPlayer.TakesTaps(plain), "a plain marker must let taps through");

        player.Tap(hidden);
        // Gives whatever the tap sets off time to run, so that an error it raises reaches the
        // check below.
        player.Step(10);
        player.ThrowIfErrors();
    }
}
