using Brindor.Engine.Scenes;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>A developer button that opens the cheat menu.</summary>
/// <remarks>Listens while enabled: a listener added when the template is built does not reach the copies shown.</remarks>
public sealed class CheatMenuButton : Component
{
    public Engine.UI.Button? Button { get; set; }

    [field: Inject]
    public UI.Service.UiServiceWrapper UiService { get; } = null!;

    public UiViewType? Menu { get; set; }

    protected override void OnEnable() => Button?.OnClick.AddListener(Open);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(Open);

    public void Open()
    {
        if (Menu is not null)
            UiService?.OpenUi(Menu);
    }
}
