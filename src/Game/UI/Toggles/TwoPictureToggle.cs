using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Toggles;

/// <summary>Shows a graphic exactly while a toggle is off; reacts to changes only.</summary>
public class TwoPictureToggle : Component
{
    private readonly Action<bool> _onValueChanged;

    public TwoPictureToggle() => _onValueChanged = isOn => DisabledGraphic?.SetActive(!isOn);

    public Toggle? Toggle { get; set; }

    public SceneObject? DisabledGraphic { get; set; }

    protected override void OnEnable() => Toggle?.OnValueChanged.AddListener(_onValueChanged);

    protected override void OnDisable() => Toggle?.OnValueChanged.RemoveListener(_onValueChanged);
}
