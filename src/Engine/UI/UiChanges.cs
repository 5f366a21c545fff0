namespace Brindor.Engine.UI;

/// <summary>Tells the canvas above a changed rectangle that its layout is due before the next draw.</summary>
internal static class UiChanges
{
    public static void Moved(RectTransform rect) =>
        Canvas.FindRoot(rect.SceneObject)?.MarkDrawDirty();

    public static void Reshaped(RectTransform rect) =>
        Canvas.FindRoot(rect.SceneObject)?.MarkLayoutDirty();

    public static void ChildrenChanged(RectTransform rect) => Reshaped(rect);
}
