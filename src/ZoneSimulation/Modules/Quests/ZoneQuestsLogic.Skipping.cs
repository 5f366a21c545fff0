using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>Buying out a resource goal with hard currency.</summary>
public sealed partial class ZoneQuestsLogic
{
    public bool IsGoalSkippable(EntityId goalId)
    {
        if (IsQuestGoalComplete(goalId))
        {
            return false;
        }
        var condition = _locator.GameDesign.QuestResourceCollectedConditions.TryGet(goalId);
        return condition is { IsSkippable: true } row
            && _locator.HardCurrencyLogic.CanBeConvertedToHardCurrency(
                row.Resource,
                isQuestConversion: true
            );
    }

    /// <summary>The price of the whole target: progress already made does not lower it.</summary>
    public int GetCurrentGoalSkipPrice(EntityId goalId)
    {
        var condition = _locator.GameDesign.QuestResourceCollectedConditions.Get(goalId);
        return _locator.HardCurrencyLogic.ConvertToHardCurrency(
            new(condition.Resource, condition.Amount),
            isQuestConversion: true
        );
    }

    /// <summary>The quest stays active until the next notification moves it on, or the player hands it in.</summary>
    public void SkipStep(EntityId stepId)
    {
        if (!IsGoalSkippable(stepId))
        {
            throw new InvalidOperationException(
                $"Can not skip goal:{stepId} -> it is not skippable"
            );
        }
        _locator.HardCurrencyLogic.Deduct(GetCurrentGoalSkipPrice(stepId));
        CompleteStep(stepId);
    }

    private void CompleteStep(EntityId stepId)
    {
        var counter = _questsGoalData.Get(stepId);
        if (_locator.GameDesign.QuestResourceCollectedConditions.TryGet(stepId) is { } condition)
        {
            counter.Value = condition.Amount;
        }
        counter.Complete = true;
        _questsGoalData.Set(counter);
    }
}
