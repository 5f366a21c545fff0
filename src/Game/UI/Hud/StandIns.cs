using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.Game.UI.Hud;

/// <summary>Asks for a reward screen; the main HUD shows it once the reward is queued.</summary>
public sealed record OpenRewardScreenCommand(
    Action? CompleteCallback,
    List<ZoneIntData> Rewards,
    ZoneTypeNames.Key NpcType
) : IMessage;

/// <summary>Tells whether a cinematic timeline is playing.</summary>
public interface ICinematicService
{
    bool IsCinematicPlaying { get; }
}

/// <summary>What the missing-resources popup shows and what its two buttons run.</summary>
public class MissingResourceViewData : IUiData
{
    /// <summary>The costs with what is missing and what premium currency would pay for it.</summary>
    public ItemListDeductionInfo DeductionInfo { get; set; }

    /// <summary>The popup's premium button, clicked: it opens the premium confirmation beside itself.</summary>
    public Action<PremiumButtonView>? CallbackOnPremiumClicked { get; set; }

    public Action? CallbackOnCancel { get; set; }

    /// <summary>The premium button that was clicked last, beside which the confirmation opens.</summary>
    public PremiumButtonView? PremiumButton { get; set; }
}

/// <summary>What the missing-building popup shows and what its two buttons run.</summary>
public class MissingBuildingViewData : IUiData
{
    /// <summary>The building that makes the resource; none when no building is missing.</summary>
    public ZoneTypeNames.Key Building { get; set; }

    /// <summary>The resource that premium currency cannot buy.</summary>
    public ZoneTypeNames.Key Resource { get; set; }

    public Action? CallbackOnCancel { get; set; }

    public Action? CallbackOnShowMe { get; set; }
}
