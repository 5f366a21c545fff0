using Brindor.Engine.Scenes;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Commands;

/// <summary>A button that asks the main HUD to close its screen type, after playing its close animation if it has one.</summary>
public sealed class CloseUiCommandButton : Component
{
    [field: Inject]
    public IScreenCommands ScreenCommands { get; } = null!;

    public UiViewType? View { get; set; }

    /// <summary>Played backwards before the command goes out.</summary>
    public SimpleUiAnimationBase? CloseAnimation { get; set; }

    public void CloseView()
    {
        if (CloseAnimation is not { } animation)
        {
            PublishClose();
            return;
        }
        animation.OnAnimationFinishedOnce = PublishClose;
        animation.Play(backwards: true);
    }

    protected override void OnEnable() => CommandButtons.Listen(this, CloseView);

    protected override void OnDisable() => CommandButtons.StopListening(this, CloseView);

    private void PublishClose() => ScreenCommands?.Close(View ?? throw CommandButtons.NoView(this));
}
