using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Hud.Buttons;

/// <summary>
/// Marks a button of the HUD's corner rows, so that a panel standing near the window's edge can keep clear of it:
/// which of them show changes with the stage and with what the player holds.
/// </summary>
public sealed class HudCornerButton : Component
{
    private static List<HudCornerButton> Live => Current.Live;

    /// <summary>Fills <paramref name="boxes"/> with the window boxes of the corner buttons shown now.</summary>
    public static void ShownBoxes(List<Rect> boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        boxes.Clear();
        foreach (var button in Live)
            if (button.SceneObject.ActiveInHierarchy)
                boxes.Add(button.SceneObject.GetRect().WorldRect);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public List<HudCornerButton> Live { get; } = [];
    }
}
