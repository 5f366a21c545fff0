using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tutorial.IntroLetter;

/// <summary>
/// The letter that welcomes a new islander: it scrolls, its photos match the character, and its button to go on
/// shows once the player has read far enough.
/// </summary>
public sealed class IntroLetterView : GameUiView
{
    private const float ButtonPopSeconds = 0.3f;

    private bool _isFemale = true;
    private Action<float>? _scrollCheck;
    private bool _checking;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>Hidden until the letter has been read far enough; what it does is up to whoever opens the letter.</summary>
    public Button? SkipButton { get; set; }

    /// <summary>Hints that the letter scrolls, until the player first drags it.</summary>
    public SceneObject? WaitingHint { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public ScrollRectEventsPublisher? ScrollRectEvents { get; set; }

    /// <summary>Share of the letter, 0 to 1, read before the button shows.</summary>
    public float ScrollProgressBeforeSkipButtonDisplay { get; set; } = 0.8f;

    public ZoneTypeImage[] PhotoSlots { get; set; } = [];

    public ZoneTypeNames.Key[] MalePhotos { get; set; } = [];

    public ZoneTypeNames.Key[] FemalePhotos { get; set; } = [];

    public bool IsButtonVisible => SkipButton?.SceneObject.ActiveSelf == true;

    public bool IsFemale
    {
        get => _isFemale;
        set
        {
            _isFemale = value;
            UpdatePhotos();
        }
    }

    protected override void OnLoaded()
    {
        if (ScrollRectEvents is not null)
            ScrollRectEvents.OnDragEvent += OnDragged;
        SkipButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnUnloaded()
    {
        if (ScrollRectEvents is not null)
            ScrollRectEvents.OnDragEvent -= OnDragged;
        SkipButton?.OnClick.RemoveListener(CloseView);
        StopChecking();
    }

    protected override void OnOpeningView()
    {
        IsFemale = InfoService?.Player?.Customization.IsFemale ?? true;
        WaitingHint?.SetActive(true);
        SkipButton?.SceneObject.SetActive(false);
        if (ScrollRect is not null)
            ScrollRect.VerticalNormalizedPosition = 1;
        _scrollCheck ??= CheckScroll;
        if (!_checking)
            TickProvider?.Subscribe(
                _scrollCheck,
                SubscriptionOrigin.Zone,
                TriggerType.OncePerFrameGameTime
            );
        _checking = true;
    }

    // A closed letter has nothing to check; the next opening starts the check again.
    protected override void OnClosed() => StopChecking();

    private void OnDragged(PointerEventData _) => WaitingHint?.SetActive(false);

    private void UpdatePhotos()
    {
        var photos = _isFemale ? FemalePhotos : MalePhotos;
        for (var index = 0; index < photos.Length && index < PhotoSlots.Length; index++)
            PhotoSlots[index].SetZoneTypeAndCategory(photos[index], AssetCategory.Icon);
    }

    // Once per opening: the button pops up when the letter has been read far enough.
    private void CheckScroll(float _)
    {
        if (
            ScrollRect is null
            || ScrollRect.VerticalNormalizedPosition > 1 - ScrollProgressBeforeSkipButtonDisplay
        )
            return;
        StopChecking();
        if (SkipButton?.SceneObject is not { } button)
            return;
        button.SetActive(true);
        button.Transform.LocalScale = System.Numerics.Vector3.Zero;
        button
            .Transform.TweenScale(System.Numerics.Vector3.One, ButtonPopSeconds)
            .SetEase(Ease.OutBack);
    }

    private void StopChecking()
    {
        if (_checking && _scrollCheck is not null)
            TickProvider?.Unsubscribe(_scrollCheck, TriggerType.OncePerFrameGameTime);
        _checking = false;
    }
}
