using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Localization.Components;

namespace Brindor.Content.Theme;

/// <summary>A themed scrolling list: cards stacked in a sunken well, each with an icon, a rich caption and a button.</summary>
public sealed class ScrollList
{
    private readonly UiKit _kit;

    internal ScrollList(UiKit kit, RectTransform rect, ScrollRect scroll)
    {
        _kit = kit;
        Rect = rect;
        Scroll = scroll;
    }

    public RectTransform Rect { get; }

    public ScrollRect Scroll { get; }

    public RectTransform Content => Scroll.Content!;

    /// <summary>Arrows at the well's edges where the list runs on past its view.</summary>
    public Game.UI.Scrolling.ScrollCue AddCues() => ScrollCues.Add(_kit, Scroll);

    /// <summary>
    /// A friendly note in the middle of the well for a list with nothing in it: room for a picture above the text
    /// of <paramref name="key"/>. Hidden until the screen shows it.
    /// </summary>
    public RectTransform AddEmptyNote(string key, string name = "Empty")
    {
        var note = UiObjects.CreateRect(name, Rect.SceneObject, Vector2.Zero);
        note.Stretch();
        var text = UiObjects.CreateRect("Text", note.SceneObject, Vector2.Zero);
        text.AnchorMin = new Vector2(0, 0.5f);
        text.AnchorMax = new Vector2(1, 0.5f);
        text.SizeDelta = new Vector2(-Theme.Padding * 2, Theme.BodySize * 2.5f);
        text.AnchoredPosition = new Vector2(0, -Theme.IconSize * 0.6f);
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.BodySize;
        label.FontStyle = Theme.BodyFace;
        label.Color = Theme.InkSoft;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.RaycastTarget = false;
        text.SceneObject.AddComponent<LocalizedPlainText>().Key = key;
        note.SceneObject.SetActive(false);
        return note;
    }

    /// <summary>
    /// Lays the cards out in a grid of <paramref name="cellSize"/> instead of a column, as many to a row as the
    /// well's width holds.
    /// </summary>
    public GridLayoutGroup LayOutAsGrid(Vector2 cellSize)
    {
        var content = Content.SceneObject;
        Engine.Scenes.SceneObject.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>()!);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = new Vector2(Theme.Spacing);
        grid.Padding = new Padding((int)Theme.Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = (int)(
            (Rect.SizeDelta.X - 2 * Theme.Spacing) / (cellSize.X + Theme.Spacing)
        );
        return grid;
    }

    /// <summary>Adds a card with <paramref name="icon"/>, a caption with markup and a button on its right.</summary>
    public Button AddCard(
        string name,
        string icon,
        string caption,
        string buttonText,
        ButtonStyle style,
        Action onClick
    )
    {
        var card = UiObjects.CreateRect(name, Content.SceneObject, Vector2.Zero);
        card.SceneObject.AddComponent<LayoutElement>().PreferredHeight = Theme.RowHeight;
        _kit.Sliced(card.SceneObject, ThemeImages.Card);
        var picture = _kit.Icon(card.SceneObject, icon).SceneObject.GetRect();
        picture.AnchorMin = picture.AnchorMax = new Vector2(0, 0.5f);
        picture.AnchoredPosition = new Vector2(Theme.Padding + Theme.IconSize / 2, 4);
        var button = _kit.Button(
            card.SceneObject,
            buttonText,
            style,
            onClick,
            new Vector2(200, Theme.RowHeight - 28)
        );
        var place = button.SceneObject.GetRect();
        place.AnchorMin = place.AnchorMax = new Vector2(1, 0.5f);
        place.AnchoredPosition = new Vector2(-20 - 100, 2);
        var label = _kit.RichLabel(card.SceneObject, caption, Theme.BodySize, "Caption");
        var text = label.SceneObject.GetRect();
        text.AnchorMin = Vector2.Zero;
        text.AnchorMax = Vector2.One;
        text.SizeDelta = new Vector2(-(Theme.Padding * 2 + Theme.IconSize + 240), -12);
        text.AnchoredPosition = new Vector2((Theme.Padding + Theme.IconSize - 220) / 2, 4);
        label.Alignment = TextAnchor.MiddleLeft;
        return button;
    }
}
