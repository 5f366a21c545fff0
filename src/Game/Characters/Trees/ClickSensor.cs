using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates.Clickables;

namespace Brindor.Game.Characters.Trees;

/// <summary>Remembers that the player tapped the character until a tree consumes it.</summary>
public sealed class ClickSensor : Component
{
    private readonly Action _onClick;
    private ClickableObject? _clickableObject;

    public ClickSensor() => _onClick = OnClick;

    /// <summary>The tap receiver; a sensor that is enabled moves its registration to a new one.</summary>
    public ClickableObject? ClickableObject
    {
        get => _clickableObject;
        set
        {
            if (IsActiveAndEnabled)
                _clickableObject?.UnregisterFromClick(_onClick);
            _clickableObject = value;
            if (IsActiveAndEnabled)
                _clickableObject?.RegisterOnClick(_onClick);
        }
    }

    public bool IsClicked { get; set; }

    public void OnClick() => IsClicked = true;

    public void ConsumeClick() => IsClicked = false;

    public void SetInteractable(bool isInteractable)
    {
        if (ClickableObject is not null)
            ClickableObject.Active = isInteractable;
    }

    protected override void OnEnable() => ClickableObject?.RegisterOnClick(_onClick);

    protected override void OnDisable() => ClickableObject?.UnregisterFromClick(_onClick);
}
