/*
 * Checks which offset GetTargetAlignment chooses for a tooltip panel and where the panel stands
 * once SetInitialData has placed it. The constructor fixes the screen at 1920 by 1080 and the
 * panel at 400 by 200; tests that need another size change SizeDelta. Offsets run from the target
 * to the panel's centre, with y growing upwards.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Tooltips;

namespace Brindor.Game.Tests.UI.Tooltips;

/// <summary>A 400 by 200 panel on a full-HD screen takes the first side of its target where it fits whole.</summary>
public sealed class TooltipPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GenericHeaderTooltipView _view;

    public TooltipPlacementTests()
    {
        Screen.SetSize(1920, 1080);
        _view = new SceneObject("Tooltip").AddComponent<GenericHeaderTooltipView>();
        _view.Panel = UiObjects.CreateRect("Panel", _view.SceneObject, new Vector2(400, 200));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The offset is half the panel plus a gap: 100 + 50 upwards, 200 + 100 sideways. At (960, 960)
    /// the place above would reach y 1210, beyond 1080, so the right side is taken. At (210, 110)
    /// the place above spans x 10 to 410 and still fits.
    /// </summary>
    [Theory]
    [InlineData("the middle: above", 960, 540, 0, 150)]
    [InlineData("near the top: to the right", 960, 960, 300, 0)]
    [InlineData("the top right corner: lower left", 1850, 1000, -300, -150)]
    [InlineData("the right edge: to the left", 1850, 540, -300, 0)]
    [InlineData("the bottom left corner: above", 210, 110, 0, 150)]
    public void The_panel_goes_to_the_first_side_that_keeps_it_on_screen(
        string where,
        float x,
        float y,
        float offsetX,
        float offsetY
    ) =>
        Assert.True(
            _view.GetTargetAlignment(new Vector2(x, y)) == new Vector2(offsetX, offsetY),
            $"{where}: {_view.GetTargetAlignment(new Vector2(x, y))}"
        );

    [Fact]
    public void With_no_side_free_or_the_glide_switched_off_the_panel_sits_on_its_target()
    {
        _view.Panel!.SizeDelta = new Vector2(1900, 1000);
        Assert.Equal(Vector2.Zero, _view.GetTargetAlignment(new Vector2(960, 540)));

        // Back at a size for which this target would give (0, 150), so the zero comes from the
        // switch alone.
        _view.Panel.SizeDelta = new Vector2(400, 200);
        _view.DisableDynamicOffset = true;
        Assert.Equal(Vector2.Zero, _view.GetTargetAlignment(new Vector2(960, 540)));
    }

    [Theory]
    [InlineData("a tall card by a goal near the top", 400, 900, 960, 1040)]
    [InlineData("a wide card by a node at the right edge", 1800, 200, 1900, 540)]
    [InlineData("a card larger than the screen", 2000, 1200, 100, 100)]
    public void A_panel_with_no_side_free_stays_on_screen(
        string what,
        float width,
        float height,
        float x,
        float y
    )
    {
        _view.Panel!.SizeDelta = new Vector2(width, height);
        var target = UiObjects.CreateRect("Target", new SceneObject("Screen"), new Vector2(10));
        target.Transform.Position = new Vector3(x, y, 0);
        // The panel is read straight after this call, with no host step between, so it must be
        // placed at once.
        _view.SetInitialData(new TooltipData { Target = target });

        var box = _view.Panel.WorldRect;
        // A panel larger than the screen can only be centred: 2000 by 1200 spills 40 over each
        // side and 60 over top and bottom. Smaller ones must lie wholly inside, give or take half
        // a pixel.
        var shown =
            width > 1920 || height > 1080
                ? Math.Abs(box.Center.X - 960) < 1 && Math.Abs(box.Center.Y - 540) < 1
                : box.X >= -0.5f && box.Y >= -0.5f && box.XMax <= 1920.5f && box.YMax <= 1080.5f;
        Assert.True(shown, $"{what}: the panel stands at {box}");
    }
}
