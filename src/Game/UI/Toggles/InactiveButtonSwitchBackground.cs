/*
 * Sets a button's interactable flag and its matching background together, and matches the
 * background to the flag again on enable.
 */
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Toggles;

/// <summary>Swaps a button's background sprite when it becomes inactive.</summary>
public class InactiveButtonSwitchBackground : Component
{
    public Button? Button { get; set; }

    public Image? ButtonBackground { get; set; }

    public Sprite? ActiveBackground { get; set; }

    public Sprite? InactiveBackground { get; set; }

#pragma warning disable IDE1006 // The wrapped button's click, under the name screens use.
    /// <summary>
    /// Null without a button, so callers must allow for that.
    /// </summary>
    public UiEvent? onClick => Button?.OnClick;
#pragma warning restore IDE1006

    /// <summary>
    /// Works with either part missing; a null sprite for the chosen case is assigned as it is.
    /// </summary>
    public void SetInteractive(bool value)
    {
        if (Button is not null)
            Button.Interactable = value;
        if (ButtonBackground is not null)
            ButtonBackground.Sprite = value ? ActiveBackground : InactiveBackground;
    }

    protected override void OnEnable()
    {
        if (Button is not null)
            SetInteractive(Button.Interactable);
    }
}
