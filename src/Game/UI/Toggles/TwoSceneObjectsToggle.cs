using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Toggles;

/// <summary>Shows one object while a toggle is on and another while it is off; reacts to changes only.</summary>
public class TwoSceneObjectsToggle : Component
{
    private readonly Action<bool> _onValueChanged;

    public TwoSceneObjectsToggle() => _onValueChanged = Apply;

    public Toggle? Toggle { get; set; }

    public SceneObject? OnSceneObject { get; set; }

    public SceneObject? OffSceneObject { get; set; }

    protected override void OnEnable() => Toggle?.OnValueChanged.AddListener(_onValueChanged);

    protected override void OnDisable() => Toggle?.OnValueChanged.RemoveListener(_onValueChanged);

    private void Apply(bool isOn)
    {
        OnSceneObject?.SetActive(isOn);
        OffSceneObject?.SetActive(!isOn);
    }
}
