using Brindor.Engine.Scenes;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>The dropdown cheats of the cheat menu.</summary>
public enum DropdownCheat
{
    OpenQuest,
    TravelToStage,
    ShowType,
}

/// <summary>A developer button that asks a quest, stage or type through the cheat dialog, then acts on it.</summary>
public sealed class CheatDialogButton : Component
{
    public Engine.UI.Button? Button { get; set; }

    public CheatSources? Sources { get; set; }

    public UiViewType? Dialog { get; set; }

    public DropdownCheat Cheat { get; set; }

    /// <summary>The key of the dialog's headline.</summary>
    public string TitleKey { get; set; } = string.Empty;

    protected override void OnEnable() => Button?.OnClick.AddListener(Ask);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(Ask);

    public void Ask()
    {
        if (Sources is not { } sources)
            return;
        switch (Cheat)
        {
            case DropdownCheat.OpenQuest:
                // The quest screen opens below the menu's layer: the menu makes way first.
                CloseMenu();
                sources.Ask(
                    Dialog,
                    TitleKey,
                    typeof(QuestWidget),
                    sources.OpenQuest,
                    sources.Quests
                );
                break;
            case DropdownCheat.TravelToStage:
                CloseMenu();
                sources.Ask(
                    Dialog,
                    TitleKey,
                    typeof(StageIdWidget),
                    sources.Travel,
                    sources.Stages
                );
                break;
            case DropdownCheat.ShowType:
                // The type's panel stands by the button that asked for it.
                sources.TooltipTarget = SceneObject.GetComponent<Engine.UI.RectTransform>();
                sources.Ask(
                    Dialog,
                    TitleKey,
                    typeof(ZoneTypeWidget),
                    sources.ShowType,
                    sources.ZoneTypes
                );
                break;
        }
    }

    private void CloseMenu() =>
        SceneObject.GetComponentInParent<GameStateCheatMenuView>()?.CloseView();
}
