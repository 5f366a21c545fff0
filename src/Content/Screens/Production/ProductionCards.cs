using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Content.Screens.Production;

/// <summary>The row of draggable cards that the workshops' screens offer: recipes, or the resources to convert.</summary>
internal static class ProductionCards
{
    // How much a card grows while dragged, and how far its selection frame stands out around it.
    private const float DragScale = 1.1f;
    private const float FrameMargin = 14;
    private const int WellPadding = 10;
    private static readonly Color FrameColour = Color.FromArgb(0x70, Theme.Theme.Gold);

    /// <summary>A sunken strip that lays its cards out left to right.</summary>
    public static RectTransform CardWell(
        UiKit kit,
        SceneObject body,
        string name,
        Vector2 size,
        Vector2 at
    )
    {
        var row = UiObjects.CreateRect(name, body, size);
        row.AnchoredPosition = at;
        kit.Sliced(row.SceneObject, ThemeImages.Well);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.Padding = new Padding(WellPadding);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// A card of <paramref name="size"/> in a well, with its view, a face that is dragged and grows while it is,
    /// and a gold selection frame behind the face, shown.
    /// </summary>
    public static DraggableCard<TView> Card<TView>(
        UiKit kit,
        SceneObject parent,
        string name,
        Vector2 size
    )
        where TView : Component, new()
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        var view = rect.SceneObject.AddComponent<TView>();
        var face = UiObjects.CreateRect("Face", rect.SceneObject, size);
        kit.Sliced(face.SceneObject, ThemeImages.Card);
        var draggable = face.SceneObject.AddComponent<DraggableView>();
        draggable.DragScaleTarget = face.Transform;
        draggable.DragScale = DragScale;
        var selected = UiObjects.CreateRect(
            "Selected",
            face.SceneObject,
            size + new Vector2(FrameMargin)
        );
        var frame = selected.SceneObject.AddComponent<Image>();
        frame.Color = FrameColour;
        frame.RaycastTarget = false;
        selected.SceneObject.SiblingIndex = 0;
        return new DraggableCard<TView>(view, face.SceneObject, draggable, selected.SceneObject);
    }
}

/// <summary>A card's view, the face it is dragged by, and its selection frame.</summary>
internal readonly record struct DraggableCard<TView>(
    TView View,
    SceneObject Face,
    DraggableView Draggable,
    SceneObject SelectedFrame
);
