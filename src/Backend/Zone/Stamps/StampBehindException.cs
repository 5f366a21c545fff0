using System.Globalization;

namespace Brindor.Backend.Zone.Stamps;

/// <summary>An action stamped before what its account's time and the stamps accepted before it allow.</summary>
public sealed class StampBehindException(DateTime stamp, DateTime earliest)
    : Exception(
        string.Format(
            CultureInfo.InvariantCulture,
            "The action is stamped {0:O}, before the earliest time this account may act at now, {1:O}; it was refused. The game takes its time from the backend at every start.",
            stamp,
            earliest
        )
    );
