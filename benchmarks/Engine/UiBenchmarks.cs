/*
 * Times a frame of a screen on which nothing changes, and fails if that frame causes layout. Setup
 * builds a masked list of rows, lets the first layout happen and records the canvas's pass count.
 * UnchangedFrame then steps the host, rebuilds the same draw list and throws once the count
 * differs from the recorded one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Events;
using Brindor.Engine.UI.Layout;

namespace Brindor.Benchmarks.Engine;

/// <summary>An unchanged screen of lists and icons should cost no layout and allocate nothing per frame.</summary>
[Suite("engine")]
public class UiBenchmarks
{
    private const int Rows = 40;
    private const int IconsPerRow = 6;

    private HeadlessHost _host = null!;
    private UiDrawList _drawList = null!;
    private Canvas _canvas = null!;
    private int _passes;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _canvas = UiObjects.CreateCanvas("hud");
        new Brindor.Engine.Scenes.SceneObject("events").AddComponent<EventSystem>();
        var list = UiObjects.CreateRect("list", _canvas.SceneObject, new Vector2(900, 900));
        list.SceneObject.AddComponent<RectMask>();
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4;
        // Forty rows of 60 with gaps of 4 come to 2,556 units, far more than the list's 900, so
        // the mask has rows to cut off. With one background and six icons per row, the screen
        // holds 280 images.
        for (var row = 0; row < Rows; row++)
        {
            var line = UiObjects.CreateRect($"row {row}", list.SceneObject, new Vector2(0, 60));
            line.SceneObject.AddComponent<Image>().Type = ImageType.Sliced;
            line.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8;
            for (var icon = 0; icon < IconsPerRow; icon++)
                UiObjects
                    .CreateRect($"icon {icon}", line.SceneObject, new Vector2(48, 48))
                    .SceneObject.AddComponent<Image>();
        }
        // Half of 1280 x 720, so the pointer rests at the middle of the screen and the steps have
        // a position to test for hover.
        PointerInput.Feed(new PointerSample(new Vector2(640, 360), 0, 0));
        _drawList = new UiDrawList();
        _host.Step();
        _drawList.Build();
        // Read last, so the passes of the first layout belong to the baseline. Taken before the
        // step, it would make UnchangedFrame throw.
        _passes = _canvas.LayoutPasses;
    }

    /// <summary>A frame of an idle screen: hover ray cast, no layout, and the draw list rebuilt in place.</summary>
    [Benchmark]
    public int UnchangedFrame()
    {
        _host.Step();
        _drawList.Build();
        if (_canvas.LayoutPasses != _passes)
            throw new InvalidOperationException("An unchanged screen was laid out again.");
        // BenchmarkDotNet consumes a returned value, which keeps the work behind it from being
        // optimised away.
        return _drawList.Quads.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
