/*
 * Builds a whole scene tree in its constructor: a canvas and event system, then a framed panel
 * with wrapped text at the top and a clipped, scrolling column of buttons at the bottom. Each
 * button puts its row's name into a queue when clicked, which is how a test learns what was hit.
 * The fixed colours let a test recognise the parts in a screenshot, and the exposed components let
 * it read layout and scroll state.
 */
using System.Collections.Concurrent;
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Engine.UI.Layout;

namespace Brindor.Tests.UI;

/// <summary>A themed panel with a scrolling list of buttons and a wrapped text, built for window tests.</summary>
internal sealed class PanelFixture
{
    public const int Rows = 12;

    public static readonly Color Frame = Color.FromArgb(255, 122, 78, 40);
    public static readonly Color Cream = Color.FromArgb(255, 250, 238, 208);
    public static readonly Color Green = Color.FromArgb(255, 92, 170, 70);
    public static readonly Color Gold = Color.FromArgb(255, 232, 178, 48);
    public static readonly Color Ink = Color.FromArgb(255, 60, 40, 25);

    public PanelFixture()
    {
        Canvas = UiObjects.CreateCanvas("fixture canvas");
        new SceneObject("events").AddComponent<EventSystem>();
        var frame = UiObjects.CreateRect("frame", Canvas.SceneObject, new Vector2(900, 820));
        frame.SceneObject.AddComponent<Image>().Color = Frame;
        // With the anchors stretched over the frame, the size is an offset from it: -40 makes the
        // panel 860 by 780, leaving 20 units of frame on each side.
        var panel = UiObjects.CreateRect("panel", frame.SceneObject, new Vector2(-40, -40));
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SceneObject.AddComponent<Image>().Color = Cream;

        var text = UiObjects.CreateRect("story", panel.SceneObject, new Vector2(-60, 200));
        text.AnchorMin = new Vector2(0, 1);
        text.AnchorMax = Vector2.One;
        text.Pivot = new Vector2(0.5f, 1);
        text.AnchoredPosition = new Vector2(0, -30);
        Story = text.SceneObject.AddComponent<Label>();
        Story.FontSize = 40;
        Story.Color = Ink;
        Story.Text =
            "The <b>bakery</b> needs flour before sunset, so pick a field from the list and send the <color=#3C7A2E>farmhands</color> out to bring in the wheat.";

        // Bottom-anchored, it covers 30 to 510 of the panel's 780 units in height; the story above
        // starts at 550, so the two do not overlap.
        var viewport = UiObjects.CreateRect("viewport", panel.SceneObject, new Vector2(-60, 480));
        viewport.AnchorMin = new Vector2(0, 0);
        viewport.AnchorMax = new Vector2(1, 0);
        viewport.Pivot = new Vector2(0.5f, 0);
        viewport.AnchoredPosition = new Vector2(0, 30);
        viewport.SceneObject.AddComponent<Image>().Color = Cream;
        viewport.SceneObject.AddComponent<RectMask>();
        // Pinned to the viewport's top with its pivot there, so added height extends downwards.
        // Twelve rows of 100 and eleven gaps of 12 make 1332 units against a viewport of 480, so
        // there is always something to scroll.
        var content = UiObjects.CreateRect("content", viewport.SceneObject, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 12;
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < Rows; i++)
        {
            var row = UiObjects.CreateRect($"field {i}", content.SceneObject, Vector2.Zero);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100;
            // Neighbouring rows differ in colour, and a row's colour follows from the number in
            // its name: "field 3" is gold.
            row.SceneObject.AddComponent<Image>().Color = i % 2 == 0 ? Green : Gold;
            var button = row.SceneObject.AddComponent<Button>();
            // A local of the loop body gives each handler its own name; capturing i would share
            // one variable, which is 12 once the loop ends.
            var name = row.Name;
            button.OnClick.AddListener(() => Clicked.Enqueue(name));
            var caption = UiObjects.CreateRect("caption", row.SceneObject, Vector2.Zero);
            caption.Stretch();
            var label = caption.SceneObject.AddComponent<Label>();
            // Captions count from 1 but names from 0, so the row named "field 0" reads "Field 1".
            label.Text = $"Field {i + 1}";
            label.FontSize = 36;
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleCenter;
        }
        List = viewport.SceneObject.AddComponent<ScrollRect>();
        List.Content = content;
        List.Horizontal = false;
        Content = content;
    }

    public Canvas Canvas { get; }

    public Label Story { get; }

    public ScrollRect List { get; }

    public RectTransform Content { get; }

    /// <summary>Names of the rows clicked, in order; written by the window's thread.</summary>
    public ConcurrentQueue<string> Clicked { get; } = new();
}
