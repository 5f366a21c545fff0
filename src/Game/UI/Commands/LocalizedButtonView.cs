using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Commands;

/// <summary>A button with a localized caption whose click has exactly one handler, also when reused.</summary>
public class LocalizedButtonView : Component
{
    public Button? Button { get; set; }

    public LocalizedStyledText? ButtonText { get; set; }

    public void Init(Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var button =
            Button ?? throw new InvalidOperationException($"{Name} has no button to listen to");
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    public void Init(string key, Action onClick)
    {
        Init(onClick);
        ButtonText?.Key = key;
    }
}
