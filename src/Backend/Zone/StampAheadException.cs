using System.Globalization;

namespace Brindor.Backend.Zone;

/// <summary>An action stamped further ahead of the backend's clock than any game of its own can be.</summary>
public sealed class StampAheadException(DateTime stamp, DateTime now)
    : Exception(
        string.Format(
            CultureInfo.InvariantCulture,
            "The action is stamped {0:O}, ahead of this backend's clock at {1:O}; it was refused. The game takes its time from the backend at every start.",
            stamp,
            now
        )
    );
