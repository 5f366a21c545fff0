using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Input;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// One slot of the ability bar: the ability's picture and its commander's portrait, its cooldown filling round
/// it, a glow with sparks when it becomes ready, a cancel button while its target is picked; or an empty slot.
/// It holds no battle rules: the bar fills it, drives it and hears its clicks.
/// </summary>
public sealed class BattleAbilityWidget : Component
{
    /// <summary>The names the clips play under.</summary>
    public const string CommanderOutClip = "CommanderOut";
    public const string CancelButtonInClip = "CancelButtonIn";
    public const string CancelButtonOutClip = "CancelButtonOut";
    public const string AbilityReadyClip = "AbilityReady";
    public const string AbilityReadyIdleClip = "AbilityReadyIdle";
    public const string AbilityOutClip = "AbilityOut";

    private const float OutlineFadeSeconds = 0.3f;

    private System.Numerics.Vector2 _defaultCommanderContainerAnchorPos;
    private Key _zoneType;
    private CustomTouch? _listenedTouch;
    private bool _isSelected;
    private bool _isReady;

    /// <summary>A tap on the ability while it is not selected: its id and zone type.</summary>
    public Action<int, Key>? OnClickCallback { get; set; }

    /// <summary>A cancel while the ability is selected.</summary>
    public Action<int>? OnCancelCallback { get; set; }

    public Action<int>? OnDeselectCallback { get; set; }

    public Button? Button { get; set; }

    /// <summary>Plays the widget's clips by name.</summary>
    public ClipPlayer? AnimationComponent { get; set; }

    public CanvasGroup? AbilityCanvasGroup { get; set; }

    /// <summary>The icon of the ability's zone type.</summary>
    public ZoneTypeImage? AbilityIcon { get; set; }

    /// <summary>Fills round as the cooldown runs out.</summary>
    public Image? CooldownCircle { get; set; }

    /// <summary>Sparks once as the ability becomes ready.</summary>
    public ParticleSystem? AbilityReadyParticles { get; set; }

    /// <summary>Glows while the ability is ready or selected.</summary>
    public Image? AbilityReadyOutline { get; set; }

    public AnimationClip? AbilityReadyAnimation { get; set; }

    /// <summary>Plays on after the ready clip for as long as the ability waits.</summary>
    public AnimationClip? AbilityReadyIdleAnimation { get; set; }

    public AnimationClip? AbilityOutAnimation { get; set; }

    public Image? CommanderIcon { get; set; }

    public RectTransform? CommanderContainer { get; set; }

    public CanvasGroup? CommanderContainerCanvasGroup { get; set; }

    public AnimationClip? CommanderOutAnimation { get; set; }

    /// <summary>Stands in an empty slot; a tap on it reports ability 0.</summary>
    public Button? EmptyButton { get; set; }

    /// <summary>Fades in while the ability is selected: a tap cancels it.</summary>
    public Button? CancelButton { get; set; }

    public CanvasGroup? CancelButtonCanvasGroup { get; set; }

    public AnimationClip? CancelButtonInAnimation { get; set; }

    public AnimationClip? CancelButtonOutAnimation { get; set; }

    public Button? DeselectButton { get; set; }

    public SceneObject? DeselectView { get; set; }

    /// <summary>Registers the widget under the ability's zone type, so that guidance can point at it.</summary>
    public UiDynamicReferenceComponent? UiDynamicReferenceComponent { get; set; }

    /// <summary>The cancel button's object.</summary>
    public SceneObject? CancelMark => CancelButton?.SceneObject;

    /// <summary>0 for an empty slot.</summary>
    public int AbilityId { get; private set; }

    public bool IsSelected => _isSelected;

    public bool IsReady => _isReady;

    public float CooldownProgress => CooldownCircle?.FillAmount ?? 0;

    public bool IsEmpty => AbilityId == 0;

    /// <summary>The zone type the widget is registered under, which its clicks report.</summary>
    public Key GetZoneType() => _zoneType;

    /// <summary>Shows the ability; without a picture of its own, the icon of its zone type.</summary>
    public void SetData(
        Key zoneType,
        int abilityId,
        Sprite? abilityIcon = null,
        Sprite? commanderIcon = null
    )
    {
        SetEmpty(false);
        AbilityId = abilityId;
        _zoneType = zoneType;
        if (AbilityIcon is { } icon)
        {
            icon.Enabled = abilityIcon is null;
            if (abilityIcon is null)
                icon.ZoneType = zoneType;
            else
                icon.SceneObject.GetComponent<Image>()?.Sprite = abilityIcon;
        }
        if (CommanderIcon is { } commander)
        {
            commander.Sprite = commanderIcon;
            // A portrait not given draws nothing rather than a blank square.
            commander.Enabled = commanderIcon is not null;
        }
        UiDynamicReferenceComponent?.Reference = new UiReferenceKey(
            zoneType,
            default,
            Key.None,
            ZoneTypeNames.Group.None
        );
    }

    public void SetEmpty(bool empty)
    {
        if (empty)
            AbilityId = 0;
        EmptyButton?.SceneObject.SetActive(empty);
        Button?.SceneObject.SetActive(!empty);
        CommanderIcon?.SceneObject.SetActive(!empty);
        DeselectView?.SetActive(false);
    }

    public void ShowDeselect() => DeselectView?.SetActive(true);

    public void SetCooldownProgress(float progress) => CooldownCircle?.FillAmount = progress;

    /// <summary>Becoming ready glows, sparks and plays once; staying ready changes nothing.</summary>
    public void SetReady(bool ready)
    {
        Button?.Interactable = ready;
        if (ready == _isReady)
            return;
        if (ready)
            PlayReadyEffects();
        else
            DisableAbilityAnimations();
        _isReady = ready;
    }

    /// <summary>Not ready, and the button takes no taps.</summary>
    public void SetDisabled()
    {
        SetReady(false);
        Button?.Interactable = false;
    }

    /// <summary>Lets the button take taps again when the ability is ready, or locks it.</summary>
    public void SetButtonInteractability(bool shouldBeInteractable) =>
        Button?.Interactable = shouldBeInteractable && _isReady;

    /// <summary>
    /// Selecting fades the cancel button in; the ready mark is cleared either way, so the ability glows afresh
    /// when it is ready again.
    /// </summary>
    public void SetSelected(bool selected)
    {
        _isReady = false;
        AbilityReadyOutline?.SceneObject.SetActive(selected);
        if (selected == _isSelected)
            return;
        _isSelected = selected;
        AnimationComponent?.Play(selected ? CancelButtonInClip : CancelButtonOutClip);
        if (selected)
            ListenToReleases();
        else
            StopListeningToReleases();
        // Unseen, the cancel button lets taps through to the ability under its corner.
        CancelButtonCanvasGroup?.Interactable = selected;
        CancelButtonCanvasGroup?.BlocksRaycasts = selected;
    }

    public void HideCommander() => AnimationComponent?.Play(CommanderOutClip);

    public void HideAbility()
    {
        AbilityCanvasGroup?.Interactable = false;
        AnimationComponent?.Play(AbilityOutClip);
    }

    public void ShowParticles(bool show) => AbilityReadyParticles?.SceneObject.SetActive(show);

    protected override void Awake()
    {
        if (CommanderContainer is { } container)
            _defaultCommanderContainerAnchorPos = container.AnchoredPosition;
        if (AnimationComponent is not { } player)
            return;
        player.PlayAutomatically = false;
        foreach (
            var (clip, name) in new[]
            {
                (CommanderOutAnimation, CommanderOutClip),
                (CancelButtonInAnimation, CancelButtonInClip),
                (CancelButtonOutAnimation, CancelButtonOutClip),
                (AbilityReadyAnimation, AbilityReadyClip),
                (AbilityReadyIdleAnimation, AbilityReadyIdleClip),
                (AbilityOutAnimation, AbilityOutClip),
            }
        )
        {
            // A copied widget brings its original's clips along.
            if (clip is not null && !player.Contains(name))
                player.AddClip(clip, name);
        }
    }

    protected override void OnEnable()
    {
        AbilityCanvasGroup?.Alpha = 1;
        AbilityCanvasGroup?.Interactable = true;
        AbilityReadyOutline?.SceneObject.SetActive(false);
        CommanderContainer?.AnchoredPosition = _defaultCommanderContainerAnchorPos;
        CommanderContainerCanvasGroup?.Alpha = 1;
        CancelButtonCanvasGroup?.Alpha = 0;
        CancelButtonCanvasGroup?.Interactable = false;
        CancelButtonCanvasGroup?.BlocksRaycasts = false;
        Button?.Interactable = true;
        Button?.OnClick.AddListener(OnAbilityClicked);
        EmptyButton?.OnClick.AddListener(OnAbilityClicked);
        CancelButton?.OnClick.AddListener(OnCancelClicked);
        DeselectButton?.OnClick.AddListener(OnDeselectClicked);
    }

    protected override void OnDisable()
    {
        AbilityReadyParticles?.Stop(clear: true);
        AbilityReadyOutline?.Transform.KillTweens(complete: true);
        Button?.OnClick.RemoveListener(OnAbilityClicked);
        EmptyButton?.OnClick.RemoveListener(OnAbilityClicked);
        CancelButton?.OnClick.RemoveListener(OnCancelClicked);
        DeselectButton?.OnClick.RemoveListener(OnDeselectClicked);
        StopListeningToReleases();
        AnimationComponent?.Stop();
    }

    private void PlayReadyEffects()
    {
        if (AbilityReadyOutline is { } outline)
        {
            outline.SceneObject.SetActive(true);
            outline.Transform.KillTweens(complete: true);
            Tweening
                .To(
                    () => outline.Color.A / 255f,
                    alpha => SetAlpha(outline, alpha),
                    1f,
                    OutlineFadeSeconds
                )
                .From(0f)
                .SetTarget(outline.Transform);
        }
        AbilityReadyParticles?.Play();
        if (AnimationComponent is not { } player)
            return;
        // Playing a clip stops the others: the cancel button's fade ends first, or it would stay half shown.
        if (player.IsPlayingState(CancelButtonInClip) || player.IsPlayingState(CancelButtonOutClip))
            player.PlayQueued(AbilityReadyClip);
        else
            player.Play(AbilityReadyClip);
        player.PlayQueued(AbilityReadyIdleClip);
    }

    // The sparks alive now fade on their own.
    private void DisableAbilityAnimations()
    {
        AbilityReadyOutline?.SceneObject.SetActive(false);
        AbilityReadyParticles?.Stop();
        AnimationComponent?.Stop(AbilityReadyClip);
        AnimationComponent?.Stop(AbilityReadyIdleClip);
    }

    private static void SetAlpha(Image image, float alpha) =>
        image.Color = System.Drawing.Color.FromArgb(
            (int)MathF.Round(alpha * byte.MaxValue),
            image.Color
        );

    private void ListenToReleases()
    {
        StopListeningToReleases();
        _listenedTouch = CustomTouch.Instance;
        _listenedTouch?.FingerUp += OnFingerUp;
    }

    private void StopListeningToReleases()
    {
        _listenedTouch?.FingerUp -= OnFingerUp;
        _listenedTouch = null;
    }

    // A drag from the field that ends on the ability takes the aim back.
    private void OnFingerUp(Finger finger)
    {
        if (
            _isSelected
            && !finger.StartedOverGui
            && Button?.SceneObject.GetRect() is { } rect
            && rect.ContainsScreenPoint(finger.ScreenPosition)
        )
            OnCancelClicked();
    }

    private void OnAbilityClicked()
    {
        if (_isSelected)
            OnCancelClicked();
        else
            OnClickCallback?.Invoke(AbilityId, GetZoneType());
    }

    private void OnCancelClicked() => OnCancelCallback?.Invoke(AbilityId);

    private void OnDeselectClicked() => OnDeselectCallback?.Invoke(AbilityId);
}
