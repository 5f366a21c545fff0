using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Routines;
using Brindor.Engine.UI;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Views;
using Brindor.ZoneSimulation.Actions.Orders;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>What the order board hands the unit reward screen: the delivered slot and how it was paid.</summary>
public sealed class UnitRewardScreenViewData : IUiData
{
    public int SlotIndex { get; init; }

    public bool ForHardCurrency { get; init; }

    /// <summary>Runs once the screen has closed.</summary>
    public Action? ClaimCallback { get; init; }
}

/// <summary>
/// Completes a delivered order and stays while its rewards fly to the counters, then closes a moment after the
/// last has landed. A press closes it at once; either way the order board gets control back.
/// </summary>
public sealed class UnitRewardScreenView : GameUiView
{
    private Action? _claimRewardCallback;
    private Routine? _closing;

    /// <summary>Covers the screen; a press on it closes the screen.</summary>
    public Button? Background { get; set; }

    /// <summary>Seconds of game time between the last landed icon and the close.</summary>
    public float CloseDelay { get; set; } = 0.6f;

    protected override void OnLoaded() => Background?.OnClick.AddListener(Claim);

    protected override void OnUnloaded() => Background?.OnClick.RemoveListener(Claim);

    protected override void OnEnable() =>
        MessageHub?.Subscribe<AllResourceDropsArrivedEvent>(OnAllDropsArrived, this);

    /// <exception cref="ArgumentException">The data is not a <see cref="UnitRewardScreenViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not UnitRewardScreenViewData data)
            throw new ArgumentException(
                $"The unit reward screen needs a {nameof(UnitRewardScreenViewData)}, not {uiData?.GetType().Name ?? "nothing"}",
                nameof(uiData)
            );
        _claimRewardCallback = data.ClaimCallback;
        MessageHub?.Publish(
            new ZoneOrderCompleteAction
            {
                SlotIndex = data.SlotIndex,
                ForHardCurrency = data.ForHardCurrency,
            }
        );
    }

    private void OnAllDropsArrived(AllResourceDropsArrivedEvent _)
    {
        MessageHub?.Unsubscribe<AllResourceDropsArrivedEvent>(OnAllDropsArrived, this);
        _closing ??= StartRoutine(CloseAfterDelay());
    }

    private IEnumerator CloseAfterDelay()
    {
        yield return new WaitForSeconds(CloseDelay);
        _closing = null;
        Claim();
    }

    private void Claim()
    {
        if (_closing is { } closing)
        {
            StopRoutine(closing);
            _closing = null;
        }
        if (CurrentState is not (State.Opening or State.Opened))
            return;
        CloseView();
        var callback = _claimRewardCallback;
        _claimRewardCallback = null;
        callback?.Invoke();
    }
}
