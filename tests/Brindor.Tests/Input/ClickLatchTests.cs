using Brindor.Engine.Desktop.Input;

namespace Brindor.Tests.Input;

public class ClickLatchTests
{
    // Frame by frame, "window>read": what the window reports and what is read, a star where a whole click
    // arrived since the last frame. U up, P pressed, H held, R released.
    [Theory]
    [InlineData("a click the window missed is held for one frame", "U*>P U>R U>U")]
    [InlineData("a click the window saw is passed on as it is", "P*>P R>R U>U")]
    [InlineData("a release the window reports is not counted twice", "P>P R*>R U>U")]
    [InlineData("a press right after a missed click comes after its release", "U*>P P>R H>P H>H")]
    [InlineData("two missed clicks in a row are two clicks", "U*>P U*>R U*>P U>R")]
    public void Every_click_reads_as_one_press_and_one_release(string story, string frames)
    {
        var latch = new ClickLatch();
        foreach (var frame in frames.Split(' '))
        {
            var read = latch.Step(Frame(frame[0]), frame[1] == '*');
            Assert.True(Frame(frame[^1]) == read, $"{story}: {frame} read {read}");
        }
    }

    /// <summary>U up, P pressed, H held, R released.</summary>
    internal static ButtonFrame Frame(char code) =>
        code switch
        {
            'P' => new(true, true, false),
            'H' => new(true, false, false),
            'R' => new(false, false, true),
            _ => default,
        };
}
