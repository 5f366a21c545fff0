using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.WorldObjects.Animals.Feedback;

/// <summary>One run of the pay-costs flow: the prices, where its feedback shows and what paying or aborting does.</summary>
public sealed record DeductionData
{
    public List<ZoneIntData> Costs { get; init; } = [];

    /// <summary>Called once the player pays; the flag says whether missing items were bought with premium currency.</summary>
    public Action<bool>? OnPlayerExecuteDeductionAction { get; init; }

    public Action? OnPlayerAbortDeductionAction { get; init; }

    public Transform? DeductionFeedbackPosition { get; init; }

    public Vector3 DeductionFeedbackOffset { get; init; }

    public PremiumButtonView? PremiumButton { get; init; }
}

/// <summary>The pay-costs flow: checks the costs, offers what is missing and reports the player's choice.</summary>
public interface IItemDeductionService
{
    void Deduct(DeductionData data);
}
