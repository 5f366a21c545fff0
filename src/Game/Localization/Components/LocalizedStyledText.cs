using Brindor.Engine.UI;

namespace Brindor.Game.Localization.Components;

/// <summary>A localized text for a rich-text label, as the game's screens use throughout.</summary>
public sealed class LocalizedStyledText : LocalizedText
{
    private Label? _label;

    public override void UpdateComponent()
    {
        _label ??=
            SceneObject.GetComponent<Label>()
            ?? throw new InvalidOperationException($"{Name} has no label for its localized text");
        _label.Text = GetTranslatedText();
    }
}
