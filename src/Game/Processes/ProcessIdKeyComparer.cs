/*
 * Lets a dictionary keyed by process id, such as the started tasks of ProcessService, hash and
 * match through Id.
 */
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Processes;

/// <summary>Compares process ids by their number alone.</summary>
public sealed class ProcessIdKeyComparer : IEqualityComparer<ProcessId>
{
    public static readonly ProcessIdKeyComparer Instance = new();

    public bool Equals(ProcessId x, ProcessId y) => x.Id == y.Id;

    public int GetHashCode(ProcessId obj) => obj.Id.GetHashCode();
}
