using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud.Fade;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The cinema bars of the arrival in a real window: fully in, black across the top and the foot of the window with
/// the island between them, and gone by the time Hanne's welcome, which the pointer closes, asks for a press.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class CinemaBarsWindowTests
{
    private const string Title = "Brindor cinema bars";

    // A bar's drawn pixels are black; the island between them is not.
    private const int Tolerance = 12;
    private const double MostlyBlack = 0.97;
    private const double SomeBlack = 0.2;
    private const int ShownBehind = 3;
    private static readonly (byte, byte, byte) Black = (0, 0, 0);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_arrivals_bars_come_fully_in_over_the_boat_and_go_before_the_welcome(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                // The window shows a frame or more behind the state read, so the bars must stand a few frames
                // before the picture and still stand as it is taken. The picture is taken between two frames: on
                // a loaded machine the capture outlasts the bars' hold, and the arrival would take them away
                // under it.
                var first = loop.Read(_ => FullyIn());
                loop.WaitFrames(ShownBehind);
                var (after, shot) = loop.Read(_ =>
                {
                    if (FullyIn() is not { } now)
                        return (null, null);
                    looks.Faults.AddRange(
                        ScreenCheck.Faults<CinematicMovieStripesView>(width, height)
                    );
                    var name = $"cinema-bars-{width}x{height}";
                    return (
                        ((int, int)?)now,
                        (Screenshot?)Screenshot.Take(looks.Screen, looks.Window, name)
                    );
                });
                if (first is not { } held || held != after || shot is null)
                    throw new Xunit.Sdk.XunitException(
                        $"The bars moved from {first} to {after} while they were pictured"
                    );
                var (top, bottom) = held;
                Assert.True(top > 0 && bottom > 0, $"bars of {top} and {bottom} pixels");
                Assert.InRange(BlackShare(shot, 0, top), MostlyBlack, 1);
                Assert.InRange(BlackShare(shot, height - bottom, height), MostlyBlack, 1);
                Assert.InRange(BlackShare(shot, top, height - bottom), 0, SomeBlack);

                loop.WaitUntil(
                    _ => Guide.PointedElement() is not null,
                    "the hand on Hanne's welcome"
                );
                var welcome = looks.Picture<NpcDialogView>("cinema-bars-gone");
                Assert.True(
                    loop.Read(_ => Drawn("Top") <= 0 && Drawn("Bottom") <= 0),
                    "The bars still show over the welcome"
                );
                Assert.InRange(BlackShare(welcome, 0, top), 0, SomeBlack);
                looks.Hand.Tap(() => Guide.PointedElement(), "the Okay the hand points at");
                loop.WaitUntil(_ => Finding.Shown<NpcDialogView>() is null, "the welcome to close");
            },
            tutorial: true,
            ready: _ => FullyIn() is not null,
            quality: null
        );

    // The drawn heights of the top and the bottom bar in window pixels, once both stand at their full height.
    private static (int Top, int Bottom)? FullyIn()
    {
        if (Finding.Shown<CinematicMovieStripesView>() is not { Shown: true })
            return null;
        if (Bar("Top") is not { } top || Bar("Bottom") is not { } bottom)
            return null;
        if (top.Transform.LocalScale.Y < 1 || bottom.Transform.LocalScale.Y < 1)
            return null;
        return (
            (int)MathF.Floor(HeadlessPlayer.ScreenRectOf(top).Height),
            (int)MathF.Floor(HeadlessPlayer.ScreenRectOf(bottom).Height)
        );
    }

    private static RectTransform? Bar(string name) =>
        Finding.Shown<CinematicMovieStripesView>() is { } view
            ? HeadlessPlayer.Element(view, name)
            : null;

    private static float Drawn(string name) =>
        Bar(name) is { } bar ? bar.Size.Y * bar.Transform.LocalScale.Y : 0;

    // The share of black pixels in the rows from..to of the picture, rows counted from the top.
    private static double BlackShare(Screenshot shot, int from, int to)
    {
        int black = 0,
            all = 0;
        for (var y = from; y < to; y++)
        for (var x = 0; x < shot.Width; x++)
        {
            all++;
            if (Screenshot.IsNear(shot[x, y], Black, Tolerance))
                black++;
        }
        return all == 0 ? 0 : (double)black / all;
    }
}
