/*
 * Builds the scene tree of the letter and hands its working parts to an IntroLetterView. Build
 * makes the root and its panel, fills a scroll list with two blocks of text and a row of pictures
 * after each, then adds the scroll hint and a hidden button. No picture is chosen here: the view
 * receives the slots together with both sets of keys. The order in which things are added to the
 * list's content is the order of the letter.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Tutorial.IntroLetter;
using Brindor.Game.UI.Scrolling;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Screens.Hud;

/// <summary>The welcome letter: paragraphs and snapshots of the island in a scrolling well, and a button to go on.</summary>
internal static class IntroLetterTemplate
{
    private static readonly Color Dim = Color.FromArgb(0xB0, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(1200, 920);
    private static readonly Vector2 WellSize = new(1080, 560);
    private const float WellY = 20;
    private static readonly Vector2 ParagraphSize = new(960, 180);
    /// <summary>
    /// Leaves 20 units over the 210 of a photo's own height, so that a row does not touch the text
    /// around it.
    /// </summary>
    private const float PhotoRowHeight = 230;
    private static readonly Vector2 PhotoSize = new(220, 210);
    private const float PhotoIcon = 150;
    private const float PhotoGap = 40;
    private static readonly Vector2 HintSize = new(420, 56);
    private const float HintY = -300;
    private const float HintIcon = 48;
    private static readonly Vector2 SkipSize = new(420, Theme.Theme.ButtonHeight);

    private static readonly string[] FirstParagraphs =
    [
        HudTexts.LetterHello,
        HudTexts.LetterIsland,
    ];
    private static readonly string[] LastParagraphs =
    [
        HudTexts.LetterNeighbours,
        HudTexts.LetterGoodbye,
    ];

    // Snapshots sent with the letter, one set for each of the islander's looks.
    private static readonly Key[] FemalePhotos =
    [
        Key.BakeryNPC,
        Key.Bakery,
        Key.BerryBush,
        Key.Boat,
        Key.Cow,
        Key.BeeHive,
    ];
    /// <summary>
    /// Six keys, as in FemalePhotos, to match the two rows of three slots that Build makes; keep
    /// the three counts equal when changing one.
    /// </summary>
    private static readonly Key[] MalePhotos =
    [
        Key.SawmillNPC,
        Key.SawmillBuilding,
        Key.OakTree,
        Key.Boat,
        Key.Cow,
        Key.Orchard,
    ];

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<IntroLetterView>("IntroLetter");
        view.FemalePhotos = FemalePhotos;
        view.MalePhotos = MalePhotos;
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, HudTexts.LetterTitle, Dim);

        var list = kit.ScrollList(body, WellSize, "Letter");
        list.Rect.AnchoredPosition = new Vector2(0, WellY);
        view.ScrollRect = list.Scroll;
        view.ScrollRectEvents = list.Scroll.SceneObject.AddComponent<ScrollRectEventsPublisher>();
        var content = list.Content.SceneObject;
        var photos = new List<ZoneTypeImage>();
        foreach (var key in FirstParagraphs)
            Paragraph(content, key);
        // PhotoRow is an iterator, so its objects come into being only while AddRange walks
        // through it. Calling it without using the result would add no row at all.
        photos.AddRange(PhotoRow(kit, content, 0));
        foreach (var key in LastParagraphs)
            Paragraph(content, key);
        photos.AddRange(PhotoRow(kit, content, 1));
        view.PhotoSlots = [.. photos];

        var hint = UiObjects.CreateRect("ScrollHint", body, HintSize);
        hint.AnchoredPosition = new Vector2(0, HintY);
        At(
            Text(
                hint.SceneObject,
                "Caption",
                HudTexts.LetterScroll,
                HintSize,
                Theme.Theme.BodySize * 0.85f
            ),
            0,
            0
        );
        // The arrow's centre lies at 420 / 2 + 48 / 2 = 234, so its left edge meets the hint's
        // right edge at 210.
        var arrow = kit.Icon(hint.SceneObject, TradeIcons.Arrow, HintIcon);
        arrow.SceneObject.GetRect().AnchoredPosition = new Vector2(
            HintSize.X / 2 + HintIcon / 2,
            0
        );
        // The view gets the whole hint, so caption and arrow are shown or hidden together.
        view.WaitingHint = hint.SceneObject;

        view.SkipButton = Button(
            kit,
            body,
            "Skip",
            HudTexts.LetterSkip,
            ButtonStyle.Green,
            SkipSize
        );
        OnBottom(view.SkipButton, 0);
        view.SkipButton.SceneObject.SetActive(false);
        return root;
    }

    private static void Paragraph(SceneObject content, string key)
    {
        var text = PlainText(content, "Paragraph", ParagraphSize, Theme.Theme.BodySize);
        text.Key = key;
        // The paragraph states its height to the list's layout through this element.
        text.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ParagraphSize.Y;
    }

    // Three framed snapshots side by side, the first of the row's set from <paramref name="row"/>.
    private static IEnumerable<ZoneTypeImage> PhotoRow(UiKit kit, SceneObject content, int row)
    {
        // The holder has no size of its own: the layout element gives the row its height, and the
        // frames are placed around its middle.
        var holder = UiObjects.CreateRect($"Photos{row}", content, Vector2.Zero);
        holder.SceneObject.AddComponent<LayoutElement>().PreferredHeight = PhotoRowHeight;
        const int PerRow = 3;
        for (var index = 0; index < PerRow; index++)
        {
            var frame = UiObjects.CreateRect(
                $"Photo{row * PerRow + index}",
                holder.SceneObject,
                PhotoSize
            );
            // Gives -260, 0 and 260 for the three photos. The 1 is the middle index of a row of
            // three, so another PerRow would put the row off centre.
            frame.AnchoredPosition = new Vector2((index - 1) * (PhotoSize.X + PhotoGap), 0);
            kit.Sliced(frame.SceneObject, ThemeImages.Card);
            yield return ZoneIcon(frame.SceneObject, "Picture", PhotoIcon);
        }
    }
}
