/*
 * Serves as one selectable row for either a start level or a preset, depending on which Init
 * method is called. Both store a callback, which a button click or a toggle change then runs.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>One start level or player preset of the server popup: a toggle with a label.</summary>
public sealed class PlayerSelectionButtonListEntry : Component
{
    private const string PresetPrefix = "playerPreset.";

    private Action? _onSelectedAction;

    public Button? SelectionButton { get; set; }

    public Toggle? SelectionToggle { get; set; }

    public Label? SelectionNameText { get; set; }

    public void InitByLevel(int level, Action onSelected)
    {
        _onSelectedAction = onSelected;
        var name = string.Format(CultureInfo.InvariantCulture, "Lvl-{0}", level);
        SceneObject.Name = name;
        SelectionNameText?.Text = name;
    }

    /// <summary>
    /// The scene object keeps the full name while the label drops the prefix: playerPreset.rich is
    /// shown as rich.
    /// </summary>
    public void InitByPreset(string preset, Action onSelected)
    {
        ArgumentNullException.ThrowIfNull(preset);
        _onSelectedAction = onSelected;
        SceneObject.Name = preset;
        SelectionNameText?.Text = preset.Replace(
            PresetPrefix,
            string.Empty,
            StringComparison.Ordinal
        );
    }

    public void OnSelectionButtonClicked()
    {
        // Switching the toggle on can itself run the callback through OnSelectionToggleChanged, so
        // the callback must bear being run twice for one click.
        SelectionToggle?.IsOn = true;
        _onSelectedAction?.Invoke();
    }

    /// <summary>
    /// Runs for a change in either direction, as isOn is not read.
    /// </summary>
    public void OnSelectionToggleChanged(bool isOn) => _onSelectedAction?.Invoke();

    protected override void Awake()
    {
        SelectionButton?.OnClick.RemoveAllListeners();
        SelectionButton?.OnClick.AddListener(OnSelectionButtonClicked);
        SelectionToggle?.OnValueChanged.RemoveAllListeners();
        SelectionToggle?.OnValueChanged.AddListener(OnSelectionToggleChanged);
    }
}
