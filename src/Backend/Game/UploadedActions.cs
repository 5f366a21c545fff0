using System.Collections.Frozen;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;

namespace Brindor.Backend.Game;

/// <summary>The action types this build's game uploads; any other comes from no game of this build and is refused.</summary>
/// <remarks>
/// The game uploads what it executes, less three: a new player's first action, which the backend runs itself at
/// registration; the random-state check, which only debug builds send; and a change of an animal's coat, which
/// no screen offers.
/// The level cheat is among them only in builds with cheats.
/// </remarks>
internal static class UploadedActions
{
    public static FrozenSet<Type> Types { get; } =
        ZoneActionTypes
            .Routed.Except([
                typeof(ZoneCreateAccountAction),
                typeof(ZoneVerifyRNGStateAction),
                typeof(ZoneChangeAnimalPatternAction),
            ])
            .ToFrozenSet();
}
