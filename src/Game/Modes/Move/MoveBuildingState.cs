using Brindor.Foundation.Messaging;
using Brindor.Game.UI.PlayerControls;

namespace Brindor.Game.Modes.Move;

/// <summary>The mode in which the player lifts a building and sets it down elsewhere.</summary>
public partial class MoveBuildingState
{
    /// <summary>Lift this building into the move mode, held by this pointer.</summary>
    public readonly record struct EnterMoveModeForEntityAction(
        IGridObject GridObject,
        PointerEvent.PointerData ActionPointer
    ) : IMessage;
}
