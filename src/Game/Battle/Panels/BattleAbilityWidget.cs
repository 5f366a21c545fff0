using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.UiReferences;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// One slot of the ability bar: the ability's picture, its cooldown filling round it, a glow when it is ready, a
/// cancel mark while its target is picked; or an empty slot.
/// </summary>
public sealed class BattleAbilityWidget : Component
{
    private const float OutlineFadeSeconds = 0.3f;

    private Key _zoneType;
    private bool _isSelected;
    private bool _isReady;

    public Action<int, Key>? OnClickCallback { get; set; }

    public Action<int>? OnCancelCallback { get; set; }

    public Button? Button { get; set; }

    /// <summary>Registers the slot under its ability, for the tutorial to point at.</summary>
    public UiDynamicReferenceComponent? Reference { get; set; }

    /// <summary>The icon of the ability's zone type.</summary>
    public ZoneTypeImage? AbilityIcon { get; set; }

    /// <summary>Fills round as the cooldown runs out.</summary>
    public Image? CooldownCircle { get; set; }

    /// <summary>Glows while the ability is ready or selected.</summary>
    public Image? AbilityReadyOutline { get; set; }

    public SceneObject? EmptyButton { get; set; }

    /// <summary>Shown while the ability is selected: a tap cancels it.</summary>
    public SceneObject? CancelMark { get; set; }

    /// <summary>0 for an empty slot.</summary>
    public int AbilityId { get; private set; }

    public bool IsSelected => _isSelected;

    public bool IsReady => _isReady;

    public float CooldownProgress => CooldownCircle?.FillAmount ?? 0;

    public bool IsEmpty => AbilityId == 0;

    public Key GetZoneType() => _zoneType;

    public void SetData(Key zoneType, int abilityId)
    {
        SetEmpty(false);
        _zoneType = zoneType;
        AbilityId = abilityId;
        AbilityIcon?.ZoneType = zoneType;
        Reference?.Reference = new UiReferenceKey(
            Key.UIBattleAbility,
            ZoneSimulation.Ids.EntityReference.Invalid,
            zoneType,
            ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
        );
    }

    public void SetEmpty(bool empty)
    {
        if (empty)
        {
            AbilityId = 0;
            Reference?.Reference = default;
        }
        EmptyButton?.SetActive(empty);
        Button?.SceneObject.SetActive(!empty);
    }

    public void SetCooldownProgress(float progress) => CooldownCircle?.FillAmount = progress;

    /// <summary>Becoming ready glows once; staying ready changes nothing.</summary>
    public void SetReady(bool ready)
    {
        Button?.Interactable = ready;
        if (ready == _isReady)
            return;
        _isReady = ready;
        if (AbilityReadyOutline is not { } outline)
            return;
        outline.Transform.KillTweens(complete: true);
        outline.SceneObject.SetActive(ready);
        if (!ready)
            return;
        outline.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        outline.Transform.TweenScale(1, OutlineFadeSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Selecting clears the ready mark, so the ability glows afresh when it is ready again.</summary>
    public void SetSelected(bool selected)
    {
        _isReady = false;
        AbilityReadyOutline?.SceneObject.SetActive(selected);
        if (selected == _isSelected)
            return;
        _isSelected = selected;
        CancelMark?.SetActive(selected);
    }

    protected override void OnEnable()
    {
        AbilityReadyOutline?.SceneObject.SetActive(false);
        CancelMark?.SetActive(false);
        Button?.OnClick.AddListener(OnAbilityClicked);
    }

    protected override void OnDisable()
    {
        Button?.OnClick.RemoveAllListeners();
        AbilityReadyOutline?.Transform.KillTweens(complete: true);
    }

    private void OnAbilityClicked()
    {
        if (_isSelected)
            OnCancelCallback?.Invoke(AbilityId);
        else
            OnClickCallback?.Invoke(AbilityId, _zoneType);
    }
}
