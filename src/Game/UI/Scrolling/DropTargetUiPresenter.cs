using Brindor.Engine.Scenes;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Scrolling;

/// <summary>A screen whose drop targets for flying items take drops only while it is open.</summary>
public class DropTargetUiPresenter : GameUiView
{
    public IReadOnlyList<Component> ResourceDropTargets { get; set; } = [];

    protected override void OnOpened()
    {
        foreach (var target in ResourceDropTargets)
            target.Enabled = true;
        base.OnOpened();
    }

    protected override void OnClosingView()
    {
        foreach (var target in ResourceDropTargets)
            target.Enabled = false;
        base.OnClosingView();
    }
}
