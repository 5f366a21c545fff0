/*
 * Holds the toggles that joined through Toggle.Group and switches them off as a set. A toggle
 * turning on calls TurnOthersOff, and one turning off asks AnyOtherOn when AllowSwitchOff is
 * false. Both bulk methods raise that flag while they run and then restore it.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        // Toggle refuses to turn off the last one on while this flag is false, so it is raised for
        // the loop.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            // Listeners run inside the loop and may register or unregister toggles, which would
            // break enumeration of the live list.
            foreach (var toggle in _toggles.ToArray())
            {
                if (notify)
                    toggle.IsOn = false;
                else
                    toggle.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => t != toggle && t.IsOn);

    internal void TurnOthersOff(Toggle keep, bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in _toggles.ToArray())
            {
                // Toggle marks itself on before calling, so it must be skipped here.
                if (toggle == keep || !toggle.IsOn)
                    continue;
                if (notify)
                    toggle.IsOn = false;
                else
                    toggle.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }
}
