using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Tooltips;

/// <summary>What a tooltip screen is opened with: what it explains, where it stands and how long it lives.</summary>
public sealed record TooltipData : IUiData
{
    /// <summary>The zone entity spoken of; <see cref="EntityId.Invalid"/> for plain UI elements.</summary>
    public EntityId ReferenceId { get; init; } = EntityId.Invalid;

    public ZoneTypeNames.Key ZoneType { get; init; }

    /// <summary>The element the panel is placed against.</summary>
    public RectTransform? Target { get; init; }

    /// <summary>Canvas units added to the target's position.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The finger that raised the tooltip; the mouse is finger 0.</summary>
    public int PointerId { get; init; }

    /// <summary>False: lives while that finger stays down. True: lives until a touch begins outside its panel.</summary>
    public bool Persistent { get; init; }

    /// <summary>Extra data of the concrete tooltip, or none.</summary>
    public object? ToolTipAdditionalData { get; init; }
}

/// <summary>Asks for a tooltip to be shown.</summary>
public readonly record struct ShowTooltipAction(UiViewType TooltipType, TooltipData TooltipData)
    : IMessage;

/// <summary>Asks for the shown tooltip to be hidden.</summary>
public readonly record struct HideTooltipAction : IMessage;

/// <summary>A tooltip was opened with this data.</summary>
public readonly record struct ShowTooltipEvent(UiViewType TooltipType, TooltipData TooltipData)
    : IMessage;

/// <summary>The tooltip was hidden; the finger whose touch outside closed a persistent one, else -1.</summary>
public readonly record struct HideTooltipEvent(int PointerId) : IMessage
{
    public const int InvalidPointerId = -1;
}
