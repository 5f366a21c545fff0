/*
 * Builds a sample screen from the game's own theme, texts and icons, and hands back the parts a
 * caller may want to inspect or drive. Build is the way in, since the constructor is private: it
 * sets up the canvas and event system, fills the panel from top to bottom, adds the token and
 * opens the panel last. Button callbacks do not act on the returned object but write names to a
 * queue that it exposes as Clicked.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Texts;
using Brindor.Content.Theme;
using Brindor.Core.Localization.Locales;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.IslandFixture;

/// <summary>
/// The themed panel over the island: a title, a wrapped story with inline icons, a scrolling list of market cards
/// with buttons, a close button, and a coin token that can be dragged about the screen.
/// </summary>
public sealed class IslandPanel
{
    public static readonly Vector2 PanelSize = new(760, 960);

    public static readonly string[] Items =
    [
        GameIcons.Wood,
        GameIcons.Stone,
        GameIcons.Wheat,
        GameIcons.Apple,
        GameIcons.Berries,
        GameIcons.Energy,
        GameIcons.Coin,
    ];

    private IslandPanel(
        Canvas canvas,
        ThemedPanel panel,
        Label story,
        ScrollList list,
        RectTransform token
    )
    {
        Canvas = canvas;
        Panel = panel;
        Story = story;
        List = list;
        Token = token;
    }

    public Canvas Canvas { get; }

    public ThemedPanel Panel { get; }

    public Label Story { get; }

    public ScrollList List { get; }

    /// <summary>The coin that follows a drag.</summary>
    public RectTransform Token { get; }

    /// <summary>Names of the buttons clicked, in order; written by the window's thread.</summary>
    public ConcurrentQueue<string> Clicked { get; private init; } = new();

    public static IslandPanel Build(IReadOnlyDictionary<string, AudioClip> sounds)
    {
        var texts = ContentTexts.Install(Locale.en_US, "en");
        // A key without an entry is shown as the key itself, so a missing text is visible and does
        // not throw.
        string Text(string key) => texts.GetItem(key)?.Values[0] ?? key;
        var kit = new UiKit(UiKit.ScaleFor(Screen.Height), sounds);
        var canvas = UiObjects.CreateCanvas("Island UI");
        new SceneObject("Events").AddComponent<EventSystem>();
        canvas.SceneObject.AddComponent<KeepSharp>().Kit = kit;
        // Made before the buttons because their callbacks capture it; the same queue must be
        // handed to Clicked at the end, or clicks would go unseen.
        var clicked = new ConcurrentQueue<string>();

        var panel = kit.Panel(canvas.SceneObject, PanelSize);
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(1, 0.5f);
        // Measured from the right edge: half of 760 plus 40 gives -420, which leaves a margin of
        // 40 for a rect placed by its centre.
        panel.Rect.AnchoredPosition = new Vector2(-PanelSize.X / 2 - 40, 0);
        kit.Title(panel, Text(ContentTexts.PanelTitle));
        var storyRect = UiKit.TopStrip(
            panel.Body.SceneObject,
            "Story",
            190,
            Theme.TitleSize * 1.4f + 4
        );
        var story = kit.RichLabel(storyRect.SceneObject, Text(ContentTexts.PanelStory));
        story.SceneObject.GetRect().Stretch();

        var list = kit.ScrollList(panel.Body.SceneObject, Vector2.Zero);
        list.Rect.AnchorMin = Vector2.Zero;
        list.Rect.AnchorMax = Vector2.One;
        // The list stretches over the whole body, so a negative size cuts off the title and story
        // above and the close button below. The story ends 194 below the title's share (4 + 190),
        // so 200 leaves a gap of 6.
        list.Rect.SizeDelta = new Vector2(
            0,
            -(Theme.TitleSize * 1.4f + 200 + Theme.ButtonHeight + 30)
        );
        // Moves the centre by half the difference between the two cuts. With 260 cut above and 100
        // below, the list would be 360 shorter and sit 80 lower, leaving just those gaps.
        list.Rect.AnchoredPosition = new Vector2(
            0,
            (Theme.ButtonHeight + 30 - Theme.TitleSize * 1.4f - 200) / 2
        );
        for (var i = 0; i < Items.Length; i++)
        {
            // Declared inside the loop so that each callback captures its own name.
            var name = $"Card {i}";
            // Even cards buy in green and odd ones sell in gold, so the seven items give four buy
            // cards and three sell cards.
            var buy = i % 2 == 0;
            list.AddCard(
                name,
                Items[i],
                Text(ContentTexts.ItemCaption(Items[i])),
                Text(buy ? ContentTexts.Buy : ContentTexts.Sell),
                buy ? ButtonStyle.Green : ButtonStyle.Gold,
                () => clicked.Enqueue(name)
            );
        }
        var close = kit.Button(
            panel.Body.SceneObject,
            Text(ContentTexts.Close),
            ButtonStyle.Gold,
            () =>
            {
                clicked.Enqueue("Close");
                kit.Close(panel);
            },
            new Vector2(300, Theme.ButtonHeight)
        );
        var closeRect = close.SceneObject.GetRect();
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(0.5f, 0);
        closeRect.AnchoredPosition = new Vector2(0, Theme.ButtonHeight / 2);

        // Hangs on the canvas, not on the panel, so it can be dragged over the whole screen and is
        // not part of the panel's tree when that closes.
        var token = kit.Icon(canvas.SceneObject, GameIcons.Coin, 120).SceneObject.GetRect();
        token.AnchorMin = token.AnchorMax = new Vector2(0, 0);
        token.AnchoredPosition = new Vector2(160, 160);
        token.SceneObject.Name = "Token";
        token.SceneObject.AddComponent<DragToken>();
        kit.Open(panel);
        return new IslandPanel(canvas, panel, story, list, token) { Clicked = clicked };
    }
}
