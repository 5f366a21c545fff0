using Brindor.Engine.Desktop.Input;

namespace Brindor.Tests.Input;

public class MissedClickTests
{
    // Frame by frame, "display/window>read": what the display reported since the last frame (d down, u up, . none),
    // what the window library reports (U up, P pressed, H held, R released), and whether a click is read (* yes).
    [Theory]
    [InlineData("a click within one frame", "du/U>* ./U>.")]
    [InlineData(
        "a press read just after the window's poll, released before its next",
        "d/U>. u/U>*"
    )]
    [InlineData("a press that ends frames later without the window seeing it", "d/U>. ./U>. u/U>*")]
    [InlineData("a click the window saw as it happened", "d/P>. u/R>.")]
    [InlineData("a press the window shows a frame later", "d/U>. ./P>. u/R>.")]
    [InlineData("a release with no press before it", "u/U>.")]
    public void A_click_is_read_once_when_the_window_missed_its_press(string story, string frames)
    {
        var missed = new MissedClick();
        foreach (var frame in frames.Split(' '))
        {
            foreach (var change in frame[..frame.IndexOf('/', StringComparison.Ordinal)])
            {
                if (change != '.')
                    missed.Went(change == 'd');
            }
            var clicked = missed.Take(
                ClickLatchTests.Frame(frame[frame.IndexOf('/', StringComparison.Ordinal) + 1])
            );
            Assert.True((frame[^1] == '*') == clicked, $"{story}: {frame} read {clicked}");
        }
    }
}
