/*
 * Drives the UI builders without a window: a headless host steps frames by hand, and pointer
 * samples stand in for the mouse. xUnit creates the class anew for each test, so every test gets
 * its own host, kit and canvas from the constructor and disposes the host afterwards. Animations
 * advance only when the host steps, so a test can check the state right after a call and again a
 * set number of frames later.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Sounds;
using Brindor.Content.Theme;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Look = Brindor.Content.Theme.Theme;

namespace Brindor.Content.Tests.Theme;

/// <summary>The builders on a full-HD screen at canvas scale 1, pressed with fed pointer samples.</summary>
public sealed class UiKitTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so the host exists before the screen size,
    /// the kit and the canvas are set up.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiKit _kit;
    private readonly Canvas _canvas;

    public UiKitTests()
    {
        Screen.SetSize(1920, 1080);
        _kit = new UiKit(1, GameSounds.Register());
        _canvas = UiObjects.CreateCanvas("canvas");
        new SceneObject("events").AddComponent<EventSystem>();
        // One frame passes before a test body starts to build or press anything.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_shrinks_the_button_and_clicks_at_once_and_the_release_springs_it_back_and_runs_it()
    {
        var clicks = 0;
        var button = _kit.Button(_canvas.SceneObject, "Buy", ButtonStyle.Green, () => clicks++);
        var sound = button.SceneObject.GetComponent<PressFeedback>()!.Sound!;
        // The centre of the 1920 by 1080 screen, where the button is expected since the test gives
        // it no position.
        var middle = new Vector2(960, 540);

        // Feed steps a frame itself, so the checks below see the third frame of the press.
        Feed(middle, pressed: true);
        _host.Step(2);
        Assert.True(button.Transform.LocalScale.X < 1, "the press shows no motion");
        Assert.True(sound.IsPlaying, "the press makes no sound");
        // Holding the button must not run its action; that waits for the release.
        Assert.Equal(0, clicks);

        Feed(middle, pressed: false);
        Assert.Equal(1, clicks);
        _host.Step(30);
        // The comparison is exact, so the spring has to end on full scale and not merely close to
        // it.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_panel_is_a_sliced_frame_with_its_content_inside_the_frame_and_a_list_stacks_its_cards()
    {
        var panel = _kit.Panel(_canvas.SceneObject, new Vector2(800, 900));
        var title = _kit.Title(panel, "Market");
        var list = _kit.ScrollList(panel.Body.SceneObject, new Vector2(600, 500));
        foreach (var icon in (string[])[GameIcons.Wood, GameIcons.Stone, GameIcons.Wheat])
            list.AddCard(
                icon,
                icon,
                $"<b>{icon}</b> <sprite={GameIcons.Coin}>",
                "Buy",
                ButtonStyle.Gold,
                () => { }
            );
        // A frame passes before the rectangles below are read.
        _host.Step();

        var frame = panel.Rect.SceneObject.GetComponent<Image>()!;
        Assert.Equal(ImageType.Sliced, frame.Type);
        Assert.Equal(ThemeImages.BorderOf(ThemeImages.Panel), frame.SliceBorder);
        var outer = panel.Rect.WorldRect;
        var inner = panel.Body.WorldRect;
        // Content has to clear both the margin around the panel and the frame's own width.
        var border = ThemeImages.PanelMargin + Look.FrameWidth;
        Assert.True(
            inner.X >= outer.X + border && inner.XMax <= outer.XMax - border,
            "content reaches over the frame"
        );
        // The title's top may lie at most half a unit above the body's.
        Assert.True(title.SceneObject.GetRect().WorldRect.YMax <= inner.YMax + 0.5f);

        // Y grows upwards, so a card whose Y is above the next card's YMax lies wholly over it.
        // The order of the children is therefore the order from top to bottom.
        var cards = list.Content.SceneObject.Children.Select(c => c.GetRect().WorldRect).ToList();
        Assert.Equal(3, cards.Count);
        Assert.All(cards, card => Assert.Equal(Look.RowHeight, card.Height, 1));
        Assert.True(
            cards[0].Y > cards[1].YMax && cards[1].Y > cards[2].YMax,
            "cards overlap or run upwards"
        );
        var caption = list
            .Content.SceneObject.Children[0]
            .FindChild("Caption")!
            .GetComponent<Label>()!;
        // The coin tag in the caption has to resolve to the very sprite the kit holds, not to a
        // copy.
        Assert.Same(_kit.Icons[GameIcons.Coin], caption.IconLookup!(GameIcons.Coin));
    }

    [Fact]
    public void A_panel_pops_open_and_shrinks_away_when_closed()
    {
        var panel = _kit.Panel(_canvas.SceneObject, new Vector2(600, 600));

        _kit.Open(panel);
        // Checked before any frame is stepped: opening puts the panel at its closed scale at once,
        // and the frames after it grow the panel.
        Assert.Equal(Look.ClosedScale, panel.Rect.Transform.LocalScale.X, 3);
        _host.Step(20);
        Assert.Equal(Vector3.One, panel.Rect.Transform.LocalScale);

        _kit.Close(panel);
        _host.Step(10);
        // Closing only deactivates the panel, which is why the same one can be opened again below.
        Assert.False(panel.Rect.SceneObject.ActiveSelf);
        _kit.Open(panel);
        Assert.True(panel.Rect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rescaling_redraws_every_picture_sharper_in_place_and_the_scale_follows_the_screen_in_half_steps()
    {
        var button = _kit.Button(_canvas.SceneObject, "Buy", ButtonStyle.Gold, () => { });
        var icon = _kit.Icon(_canvas.SceneObject, GameIcons.Apple);
        // Kept from before the rescale: the graphic must then hold another sprite with the same
        // name and size, so the layout does not move.
        var before = button.TargetGraphic!.Sprite!;

        _kit.Rescale(2);

        Assert.NotSame(before, button.TargetGraphic.Sprite);
        Assert.Equal(before.Name, button.TargetGraphic.Sprite!.Name);
        Assert.Equal(before.Size, button.TargetGraphic.Sprite.Size);
        // Twice the texels for the same 48 units, on top of the icons' own detail.
        Assert.Equal(
            2 * IconCatalogue.Detail * GameIcons.Size,
            icon.Sprite!.TextureRegion.Width * icon.Sprite.Texture!.Width,
            1
        );
        // Heights are measured against 1080 and the expected scales fit rounding up to the next
        // half: 1440 / 1080 = 1.33 gives 1.5, 1800 / 1080 = 1.67 gives 2, and 576 / 1080 = 0.53
        // gives 1.
        Assert.Equal(
            [1f, 1f, 1.5f, 2f, 2f],
            ((int[])[576, 1080, 1440, 1800, 2160]).Select(UiKit.ScaleFor)
        );
    }

    /// <summary>
    /// Sends one pointer sample, with either the left button or no button down, and steps a frame
    /// so that it takes effect before the caller's next check.
    /// </summary>
    private void Feed(Vector2 at, bool pressed)
    {
        PointerInput.Feed(
            new PointerSample(at, pressed ? PointerSample.Bit(PointerButton.Left) : 0, 0)
        );
        _host.Step();
    }
}
