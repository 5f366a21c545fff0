/*
 * Checks that a press is read where the pointer was when the button went down, not where it moved
 * later in the same frame. Each test begins a frame with the window's pointer place, feeds moves
 * and presses in order, then takes the place by button index.
 */
using System.Numerics;
using Brindor.Engine.Desktop.Input;

namespace Brindor.Tests.Input;

public class PressPlacesTests
{
    private static readonly Vector2 Window = new(5, 5);
    private static readonly Vector2 Before = new(100, 100);
    private static readonly Vector2 After = new(300, 200);

    [Fact]
    public void A_press_keeps_the_place_of_the_last_move_before_it_not_the_moves_after()
    {
        var places = new PressPlaces(1);
        places.BeginFrame(Window);
        places.Moved(Before);
        places.Pressed(0);
        places.Moved(After);
        Assert.Equal(Before, places.Take(0));
        // Taking a place uses it up, so a second take finds none.
        Assert.Null(places.Take(0));
    }

    [Fact]
    public void A_press_with_no_move_before_it_stands_where_the_window_last_saw_the_pointer()
    {
        var places = new PressPlaces(1);
        places.BeginFrame(Window);
        places.Pressed(0);
        places.Moved(After);
        Assert.Equal(Window, places.Take(0));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_press_the_window_shows_a_frame_late_still_finds_its_place_but_older_ones_are_forgotten(
        int framesLater,
        bool kept
    )
    {
        var places = new PressPlaces(2);
        places.BeginFrame(Window);
        places.Moved(Before);
        places.Pressed(1);
        // One further frame still gives (100, 100); after two the press is forgotten and gives
        // null.
        for (var frame = 0; frame < framesLater; frame++)
            places.BeginFrame(After);
        Assert.Equal(kept ? Before : null, places.Take(1));
        Assert.Null(places.Take(0));
    }
}
