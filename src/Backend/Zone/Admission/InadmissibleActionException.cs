namespace Brindor.Backend.Zone.Admission;

/// <summary>An uploaded action that no screen of the game can send; it was refused before anything changed.</summary>
public sealed class InadmissibleActionException(string reason)
    : Exception(reason + "; it was refused.");
