/*
 * Checks that a centre and a size, given as fractions of a window, become a rectangle in pixels.
 * One form is handed the window size and the other takes it from Screen.
 */
using System.Numerics;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Cameras;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.Utilities.SceneObjects;

public sealed class UIHelpersTests : SceneTest
{
    /// <summary>
    /// In the second row the centre is at 200 and the width is 400, so left is 0; vertically, 300
    /// less half of 120 gives 240.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0f, 0f, 800f, 600f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.2f, 0f, 240f, 400f, 120f)]
    public void Fractions_of_a_window_give_a_centred_rectangle(
        float x,
        float y,
        float w,
        float h,
        float left,
        float top,
        float width,
        float height
    ) =>
        Assert.Equal(
            new Rect(left, top, width, height),
            UIHelpers.CalcGUIRect(x, y, w, h, new Vector2(800, 600))
        );

    [Fact]
    public void The_screen_form_spans_the_whole_screen_at_full_size()
    {
        Screen.SetSize(1080, 1920);

        var rect = UIHelpers.CalcGUIRect(0.5f, 0.5f, 1, 1);

        Assert.Equal(0, rect.X, 1e-3f);
        Assert.Equal(0, rect.Y, 1e-3f);
        Assert.Equal(1080, rect.Width, 1e-3f);
        Assert.Equal(1920, rect.Height, 1e-3f);
    }
}
