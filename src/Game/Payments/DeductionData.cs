using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Hud;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Payments;

/// <summary>One run of the pay-costs flow: the prices, where its feedback shows and what paying or aborting does.</summary>
public sealed record DeductionData
{
    public List<ZoneIntData> Costs { get; init; } = [];

    /// <summary>Called once the player pays; the flag says whether missing items were bought with premium currency.</summary>
    public Action<bool>? OnPlayerExecuteDeductionAction { get; init; }

    /// <summary>Anchor of the cost feedback; none shows no feedback.</summary>
    public Transform? DeductionFeedbackPosition { get; init; }

    public Vector3 DeductionFeedbackOffset { get; init; }

    /// <summary>The price button beside which the premium confirmation opens.</summary>
    public PremiumButtonView? PremiumButton { get; init; }

    public bool SkipDeductionFeedback { get; init; }

    /// <summary>A shortfall that premium currency can pay goes straight to the premium confirmation.</summary>
    public bool SkipMissingResourcesScreen { get; init; }

    /// <summary>Lets the caller hold the cost feedback back until it completes the activity.</summary>
    public Action<IStateChartDoActivity>? BlockFeedbackActivity { get; init; }

    public Action? OnPlayerAbortDeductionAction { get; init; }

    /// <summary>When the question is abandoned while the player is asked; the default time means never.</summary>
    public DateTime TimeOut { get; init; }

    /// <summary>The world object whose overlays show the feedback.</summary>
    public EntityId EntityId { get; init; }

    /// <summary>What the gems buy, said under the premium confirmation's question; none says only the price.</summary>
    public UI.Tooltips.TooltipText? Purpose { get; init; }

    /// <summary>Called when the player accepts the guidance to a missing building.</summary>
    public Action? OnPlayerMissingBuildingAction { get; init; }
}

/// <summary>The pay-costs flow: checks the costs, offers what is missing and reports the player's choice.</summary>
public interface IItemDeductionService
{
    void Deduct(DeductionData data);
}
