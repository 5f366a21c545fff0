/*
 * Shows one tab record and reports when its toggle is switched on. ToggleGroupView calls Init with
 * the record, the tab's index and a callback; a press or Select turns the toggle on, and its
 * change event leads through OnToggleChanged to the callback with that index. The listener is
 * attached only between OnEnable and OnDisable, so a hidden tab reports nothing. Tabs are reused:
 * Disable hides a surplus one and the next Init shows it again.
 */
using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Toggles;

/// <summary>One zone-type tab of a <see cref="ToggleGroupView"/>.</summary>
public class ToggleView : Component
{
    /// <summary>
    /// One stored delegate, so that OnDisable removes exactly the listener OnEnable added.
    /// </summary>
    private readonly Action<bool> _onValueChanged;
    private Action<int>? _onClickCallback;
    private int _id;

    public ToggleView() => _onValueChanged = OnToggleChanged;

    public Toggle? Toggle { get; set; }

    public UiViewType? UnlockedToolTip { get; set; }

    public UiViewType? LockedToolTip { get; set; }

    public ITabTooltipSource? TooltipSource { get; set; }

    public ZoneTypeImage? Image { get; set; }

    /// <summary>Shown while not selected.</summary>
    public Image? ImageNormal { get; set; }

    /// <summary>Shown while selected.</summary>
    public Image? ImageSelected { get; set; }

    /// <summary>Shown on locked tabs.</summary>
    public SceneObject? LockImage { get; set; }

    /// <summary>Follows a language switch.</summary>
    public LocalizedStyledText? TabName { get; set; }

    /// <summary>Registers the tab under its zone type, so that guidance can point at it.</summary>
    public UiDynamicReferenceComponent? UiReferenceComponent { get; set; }

    public ZoneTypeNames.Key ZoneType { get; private set; }

    public int Id => _id;

    [UiMethod]
    public void Init(ToggleGroupView.ToggleData record, int index, Action<int> onClickCallback)
    {
        SceneObject.SetActive(true);
        SceneObject.Name = "Item" + record.ZoneType.GetName();
        ZoneType = record.ZoneType;
        if (Image is not null)
            Image.ZoneType = record.ZoneType;
        // The invalid entity and the None values leave the zone type as the only part that tells
        // tabs apart.
        if (UiReferenceComponent is not null)
            UiReferenceComponent.Reference = new UiReferenceKey(
                record.ZoneType,
                new EntityReference(EntityId.Invalid),
                ZoneTypeNames.Key.None,
                ZoneTypeNames.Group.None
            );
        TabName?.Key = UiLoca.LocaName(record.ZoneType);
        _onClickCallback = onClickCallback;
        _id = index;
        // Anything short of unlocked, the next unlock included, is locked.
        var unlocked = record.UnlockState == UnlockState.Unlocked;
        // An unlocked record with IsInteractable false cannot be pressed, yet has no lock image
        // and gets the unlocked tooltip; a locked one is never pressable, shows the lock and gets
        // the locked tooltip.
        if (Toggle is not null)
            Toggle.Interactable = unlocked && record.IsInteractable;
        if (
            TooltipSource is not null
            && (unlocked ? UnlockedToolTip : LockedToolTip) is { } tooltip
        )
            TooltipSource.SetTooltip(tooltip, record.ZoneType, record.EntityId);
        LockImage?.SetActive(!unlocked);
        // Clears a selection left from the previous record; switching off never reaches the
        // callback.
        Deselect();
    }

    [UiMethod]
    public void Select()
    {
        if (Toggle is not null)
            Toggle.IsOn = true;
        // Set directly as well, so the images are right without a toggle or when its value did not
        // change.
        ShowImages(selected: true);
    }

    [UiMethod]
    public void Deselect()
    {
        if (Toggle is not null)
            Toggle.IsOn = false;
        ShowImages(selected: false);
    }

    public void Disable() => SceneObject.SetActive(false);

    /// <summary>A copy of this tab under the same parent, deselected and in the same toggle group.</summary>
    public ToggleView CreateSiblingInstance()
    {
        var copy = SceneObject.Instantiate(this, SceneObject.Parent);
        // The source tab may be selected, so the copy is switched off before it joins the toggle
        // group.
        copy.Deselect();
        if (copy.Toggle is not null)
            copy.Toggle.Group = Toggle?.Group;
        return copy;
    }

    protected override void OnEnable() => Toggle?.OnValueChanged.AddListener(_onValueChanged);

    protected override void OnDisable() => Toggle?.OnValueChanged.RemoveListener(_onValueChanged);

    private void OnToggleChanged(bool isOn)
    {
        ShowImages(isOn);
        // Switching off only changes the images, so moving between tabs in a group reports the new
        // tab alone.
        if (isOn)
            _onClickCallback?.Invoke(_id);
    }

    private void ShowImages(bool selected)
    {
        if (ImageNormal is not null)
            ImageNormal.Enabled = !selected;
        if (ImageSelected is not null)
            ImageSelected.Enabled = selected;
    }
}
