using System.Globalization;
using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;

namespace Brindor.Game.Localization.Timers;

/// <summary>
/// Animates an amount towards its target in batches and across level-ups: the bar fills to the old cap, pauses,
/// then fills from 0 in the new level.
/// </summary>
public sealed class ProgressView : Component
{
    private float _currentValue;
    private int _currentLevelCap;
    private int _currentTargetValue;
    private int _currentLevel;
    private int _nextTargetValue;
    private int _nextTargetLevelCap;
    private int _nextLevel;

    public ITimerIndicator? ProgressIndicator { get; set; }
    public ITimerLabel? CurrentAmountText { get; set; }
    public ITimerLabel? MaxAmountText { get; set; }
    public ITimerLabel? CurrentLevelText { get; set; }
    public Animator? Animator { get; set; }
    public string AnimatorValueChangeEffect { get; set; } = string.Empty;
    public string AnimatorLevelUpEffect { get; set; } = string.Empty;

    /// <summary>The largest step of one batch; 0 goes to the goal in one step.</summary>
    public int BatchSize { get; set; }

    /// <summary>Seconds of one batch's animation.</summary>
    public float BatchUpdateDuration { get; set; }

    /// <summary>Seconds of the pause after a batch.</summary>
    public float BatchWaitInterval { get; set; }

    /// <summary>Seconds of the pause at a level-up.</summary>
    public float LevelUpDuration { get; set; }

    /// <summary>The amount shown now, while it moves.</summary>
    public float CurrentValue => _currentValue;

    public int CurrentLevel => _currentLevel;

    [UiMethod]
    public void UpdateView(int newValue, int newLevelCap, int newLevel)
    {
        if (_currentLevel == 0)
        {
            _currentLevel = _nextLevel = newLevel;
            _currentLevelCap = _nextTargetLevelCap = newLevelCap;
            _currentTargetValue = _nextTargetValue = newValue;
            _currentValue = newValue;
            RefreshLabels();
            return;
        }
        if (newLevel == _currentLevel)
        {
            _currentTargetValue = newValue;
        }
        else
        {
            _nextTargetValue = newValue;
            _nextTargetLevelCap = newLevelCap;
            _nextLevel = newLevel;
            _currentTargetValue = _currentLevelCap;
        }
        // A new target replaces the chain in flight rather than racing it.
        Tweening.Kill(this);
        BatchStep();
    }

    private void BatchStep()
    {
        var shown = (int)_currentValue;
        if (shown == _currentLevelCap && _nextLevel != _currentLevel)
        {
            LevelUp();
            return;
        }
        if (shown == _currentTargetValue)
            return;
        var goal = _currentTargetValue >= shown ? _currentTargetValue : _currentLevelCap;
        var next = Math.Min(shown + (BatchSize > 0 ? BatchSize : goal), goal);
        SetTrigger(AnimatorValueChangeEffect);
        Tweening
            .To(() => _currentValue, value => _currentValue = value, next, BatchUpdateDuration)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnUpdate(RefreshLabels)
            .OnComplete(() =>
                Tweening.Wait(BatchWaitInterval).SetTarget(this).OnComplete(BatchStep)
            );
    }

    // The labels keep the old level and a full bar during the pause.
    private void LevelUp()
    {
        _currentValue = 0;
        _currentLevelCap = _nextTargetLevelCap;
        _currentTargetValue = _nextTargetValue;
        _currentLevel = _nextLevel;
        SetTrigger(AnimatorLevelUpEffect);
        Tweening.Wait(LevelUpDuration).SetTarget(this).OnComplete(BatchStep);
    }

    private void SetTrigger(string trigger)
    {
        if (Animator is not null && trigger.Length > 0)
            Animator.SetTrigger(trigger);
    }

    private void RefreshLabels()
    {
        if (ProgressIndicator is not null)
            ProgressIndicator.FillAmount =
                _currentLevelCap == 0 ? 0 : Math.Clamp(_currentValue / _currentLevelCap, 0f, 1f);
        SetLabel(CurrentLevelText, _currentLevel);
        SetLabel(CurrentAmountText, (int)_currentValue);
        SetLabel(MaxAmountText, _currentLevelCap);
    }

    private static void SetLabel(ITimerLabel? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
