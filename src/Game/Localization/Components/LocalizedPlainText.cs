using Brindor.Engine.UI;

namespace Brindor.Game.Localization.Components;

/// <summary>A localized text for a plain label; it tells its listeners after every refresh.</summary>
public sealed class LocalizedPlainText : LocalizedText
{
    private Label? _label;

    public override void UpdateComponent()
    {
        _label ??= SceneObject.GetComponent<Label>();
        _label?.Text = GetTranslatedText();
        InvokeTextChangedAction();
    }
}
