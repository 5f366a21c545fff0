/*
 * Builds the scene tree of a tooltip that explains a boosted amount and wires its parts into a
 * BoostedTooltipView. Build sets the name and description in the panel's upper half and a column
 * beneath them; Row makes one row inside that column, which the view receives as its template.
 * Texts and numbers stay unfilled here, and the view gets references to the parts it has to fill.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Market;
using Brindor.Game.UI.Widgets;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Boosts;

/// <summary>A framed tooltip: the item's name and description over one row per amount, base first.</summary>
internal static class BoostedTooltipTemplate
{
    private static readonly Vector2 Size = new(600, 420);
    private static readonly Vector2 NameSize = new(540, 60);
    private const float NameY = 150;
    private const float NameFont = 40;
    private static readonly Vector2 DescriptionSize = new(540, 70);
    private const float DescriptionY = 90;
    private const float SmallFont = 28;
    /// <summary>
    /// Centred at -60, the column reaches from 50 down to -170, just below the description's lower
    /// edge at 55. Four rows of 52 fit in its height.
    /// </summary>
    private static readonly Vector2 RowsSize = new(540, 220);
    private const float RowsY = -60;
    private static readonly Vector2 RowSize = new(540, 52);
    private const float RowIcon = 44;
    private static readonly Vector2 RowNameSize = new(360, 52);
    private static readonly Vector2 RowNumberSize = new(110, 52);

    public static SceneObject Build(UiKit kit)
    {
        var view = AppShell.ShellParts.ScreenRoot<BoostedTooltipView>("BoostedTooltip");
        view.BoostedColor = Theme.Theme.GreenDark;
        // It explains; the finger that raised it stays on its source.
        view.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var panel = kit.Panel(view.SceneObject, Size);
        view.Panel = panel.Rect;
        var body = panel.Body.SceneObject;
        view.Label = At(
            PlainText(body, "Name", NameSize, NameFont, Theme.Theme.TitleFace),
            0,
            NameY
        );
        view.Description = At(
            PlainText(body, "Description", DescriptionSize, SmallFont),
            0,
            DescriptionY
        );

        var rows = UiObjects.CreateRect("Rows", body, RowsSize);
        rows.AnchoredPosition = new Vector2(0, RowsY);
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        view.TextIconParent = rows.Transform;
        // The template is a child of the same column that the view gets as TextIconParent, so
        // while active it takes up a place in the layout.
        view.RowTemplate = Row(rows.SceneObject);
        return view.SceneObject;
    }

    private static TextIconPanel Row(SceneObject parent)
    {
        var rect = UiObjects.CreateRect("Row", parent, RowSize);
        // The column's group does not stretch its children, so the row states the size it wants.
        var size = rect.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = RowSize.X;
        size.PreferredHeight = RowSize.Y;
        var row = rect.SceneObject.AddComponent<TextIconPanel>();
        row.MainNameStyledText = Line(rect.SceneObject, "Name", RowNameSize, TextAnchor.MiddleLeft);
        At(row.MainNameStyledText, -RowSize.X / 2 + RowNameSize.X / 2, 0);
        row.NumberValue = Line(rect.SceneObject, "Number", RowNumberSize, TextAnchor.MiddleRight);
        row.NumberValue.RichText = true;
        row.NumberValue.FontStyle = Theme.Theme.ButtonFace;
        // Counted from the right edge at 270: the icon takes 44, then a gap of 8, then the
        // number's 110, so the number is centred at 163 and spans 108 to 218. The name ends at 90.
        At(row.NumberValue, RowSize.X / 2 - RowIcon - RowNumberSize.X / 2 - 8, 0);
        row.Icon = At(ZoneIcon(rect.SceneObject, "Icon", RowIcon), RowSize.X / 2 - RowIcon / 2, 0);
        return row;
    }

    // A label the view fills with text it makes itself.
    private static Label Line(SceneObject parent, string name, Vector2 size, TextAnchor alignment)
    {
        var text = PlainText(parent, name, size, SmallFont, alignment: alignment);
        // The label is fetched first, because text is the way to the object that carries it.
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
