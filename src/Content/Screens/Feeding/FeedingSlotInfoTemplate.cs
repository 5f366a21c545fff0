/*
 * Builds a name line and two caption-and-number rows in a framed panel, and gives them to a
 * FeedingSlotInfoView. Build lays an invisible backdrop that acts as a button, then the panel,
 * then the rows. Text with a fixed wording keeps its key-driven component, while Line strips that
 * component and leaves a bare label for text composed elsewhere. Count builds on Line for the two
 * numbers, so both share one width, column and face.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Screens;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>A small framed panel over a trough: the area's name, its filled troughs and its stored feed.</summary>
internal sealed class FeedingSlotInfoTemplate : ScreenTemplate
{
    private static readonly Color Clear = Color.FromArgb(0, 0, 0, 0);
    private static readonly Vector2 PanelSize = new(560, 250);
    private static readonly Vector2 NameSize = new(500, 64);
    private const float NameY = 66;
    private const float NameFont = 40;
    private static readonly Vector2 CaptionSize = new(340, 56);
    private static readonly Vector2 CountSize = new(120, 56);
    private const float RowFont = 32;
    /// <summary>
    /// The rows are 60 units apart and 56 high, which leaves 4 between them. The first tops out at
    /// 22, clear of the name, whose box ends at 34.
    /// </summary>
    private const float FirstRowY = -6;
    private const float SecondRowY = -66;
    /// <summary>
    /// A caption of 340 around -70 covers -240 to 100, and a count of 120 around 180 covers 120 to
    /// 240. The row is thus even about the middle, with 20 units between words and number.
    /// </summary>
    private const float CaptionX = -70;
    private const float CountX = 180;

    // The panel's centre stands this far above the trough, so it clears the trough's top.
    private const float HeightOffset = 1.6f;

    public override ScreenDeclaration Screen => AnimalFeedingScreens.FeedingSlotInfo;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var kit = templateKit.Kit;
        var view = ScreenRoot<FeedingSlotInfoView>("FeedingSlotInfo");
        view.HeightOffset = HeightOffset;
        view.HudClearance = Hud.HudParts.TopRow;
        var root = view.SceneObject;
        // Clear, yet it takes the press that puts the panel away.
        view.Background = Backdrop(root, Clear).SceneObject.AddComponent<Button>();
        var panel = kit.Panel(root, PanelSize);
        view.Panel = panel.Rect;
        var body = panel.Body.SceneObject;

        var name = PlainText(body, "Name", NameSize, NameFont, Theme.Theme.TitleFace);
        // The name gets no key here. The view receives the text component itself, not its label.
        view.Header = At(name, 0, NameY);

        var filled = PlainText(
            body,
            "FilledCaption",
            CaptionSize,
            RowFont,
            alignment: TextAnchor.MiddleLeft
        );
        // This caption never changes, so its key is set here and the view gets no reference to it,
        // unlike the feed's caption in the row below.
        filled.Key = FeedingTexts.FilledTroughs;
        At(filled, CaptionX, FirstRowY);
        view.SlotPortions = Count(body, "Filled", FirstRowY);

        view.FeedType = Line(body, "FeedCaption", CaptionSize, TextAnchor.MiddleLeft);
        At(view.FeedType, CaptionX, SecondRowY);
        view.TotalPortions = Count(body, "Stored", SecondRowY);
        return root;
    }

    private static Label Count(SceneObject parent, string name, float y)
    {
        var count = Line(parent, name, CountSize, TextAnchor.MiddleRight);
        count.FontStyle = Theme.Theme.ButtonFace;
        return At(count, CountX, y);
    }

    // A label the view fills with text it makes itself.
    private static Label Line(SceneObject parent, string name, Vector2 size, TextAnchor alignment)
    {
        var text = PlainText(parent, name, size, RowFont, alignment: alignment);
        // The label is fetched before the text component is destroyed, since it is reached through
        // that component. Only the component goes; the object and its label stay, and no key can
        // overwrite what is written to the label.
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
