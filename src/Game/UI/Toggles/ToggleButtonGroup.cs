using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.Toggles;

/// <summary>Keeps exactly one of its buttons selected: the one clicked last.</summary>
public class ToggleButtonGroup : Component
{
    public IReadOnlyList<ToggleButton> ToggleButtons { get; set; } = [];

    protected override void Awake()
    {
        foreach (var button in ToggleButtons)
            button.onClick.AddListener(() => SelectOnly(button));
    }

    private void SelectOnly(ToggleButton clicked)
    {
        foreach (var button in ToggleButtons)
            button.Select(ReferenceEquals(button, clicked));
    }
}
