/*
 * Builds a HUD scene under one canvas and returns that canvas, so that a benchmark can watch its
 * layout passes. The kit's scale comes from Screen.Height at the moment of the call, so the screen
 * size has to be set before Build runs. Positions are fixed numbers chosen for the current counts
 * of counters and buttons.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Benchmarks.Engine;

/// <summary>
/// A full head-up display from the theme kit: resource counters across the top, buttons down the right and along
/// the bottom, and an open panel with a title, a scrolling list of cards and a rich text.
/// </summary>
internal static class HudFixture
{
    private const int SideButtons = 6;
    private const int BottomButtons = 5;
    private const int Cards = 10;

    private static readonly string[] Resources =
    [
        GameIcons.Coin,
        GameIcons.Energy,
        GameIcons.Wood,
        GameIcons.Stone,
    ];

    public static Canvas Build()
    {
        var kit = new UiKit(UiKit.ScaleFor(Screen.Height), new Dictionary<string, AudioClip>());
        var canvas = UiObjects.CreateCanvas("HUD");
        new SceneObject("Events").AddComponent<EventSystem>();
        var root = canvas.SceneObject;

        var strip = UiKit.TopStrip(root, "Resources", 90, 20);
        for (var i = 0; i < Resources.Length; i++)
        {
            var counter = UiObjects.CreateRect(
                Resources[i],
                strip.SceneObject,
                new Vector2(260, 80)
            );
            // Centres four counters on the strip: i - 1.5 gives x = -450, -150, 150 and 450. The
            // 1.5 is (4 - 1) / 2, so it has to change with the length of Resources.
            counter.AnchoredPosition = new Vector2((i - 1.5f) * 300, 0);
            kit.Icon(counter.SceneObject, Resources[i]).Transform.LocalPosition = new Vector3(
                -90,
                0,
                0
            );
            kit.RichLabel(counter.SceneObject, $"<b>{(i + 1) * 1250}</b>").Transform.LocalPosition =
                new Vector3(40, 0, 0);
        }
        // Six buttons go down from y = 300 to y = -250. The step of 110 leaves a gap of 20 between
        // buttons 90 high.
        for (var i = 0; i < SideButtons; i++)
            Place(
                kit.Button(root, $"Side {i}", ButtonStyle.Green, Nothing, new Vector2(200, 90)),
                820,
                300 - i * 110
            );
        // Index 2 is the middle of five, so x runs from -560 to 560 around the centre, with 40
        // between buttons 240 wide.
        for (var i = 0; i < BottomButtons; i++)
            Place(
                kit.Button(root, $"Bar {i}", ButtonStyle.Gold, Nothing, new Vector2(240, 100)),
                (i - 2) * 280,
                -460
            );

        var panel = kit.Panel(root, new Vector2(760, 720));
        kit.Title(panel, "Market");
        var list = kit.ScrollList(panel.Body.SceneObject, new Vector2(640, 420));
        list.Rect.AnchoredPosition = new Vector2(0, 20);
        // The remainder reuses the four icons over ten cards: card 4 shows the coin again and card
        // 9 the energy icon.
        for (var i = 0; i < Cards; i++)
            list.AddCard(
                $"Card {i}",
                Resources[i % Resources.Length],
                $"Offer {i}",
                "Buy",
                ButtonStyle.Green,
                Nothing
            );
        var text = kit.RichLabel(
            panel.Body.SceneObject,
            "Sell <color=#2f7d32>wood</color> and <b>stone</b> for <sprite=Coin> coins, or trade them with your neighbours."
        );
        text.Transform.LocalPosition = new Vector3(0, -260, 0);
        // The opening runs over several frames, so a caller that needs a still screen must step
        // the host past it, as HudFrameBenchmarks does with 60 steps.
        kit.Open(panel);
        return canvas;
    }

    private static void Nothing() { }

    private static void Place(Button button, float x, float y) =>
        button.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
}
