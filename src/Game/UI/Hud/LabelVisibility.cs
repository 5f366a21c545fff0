using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Hud;

/// <summary>Shows or hides a localized label: the text component and the label that draws it.</summary>
internal static class LabelVisibility
{
    public static void Show(LocalizedText? text, bool shown)
    {
        if (text is null)
            return;
        text.Enabled = shown;
        text.SceneObject.GetComponent<Label>()?.Enabled = shown;
    }
}
