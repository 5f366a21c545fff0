namespace Brindor.ZoneSimulation.DataAccess.PerStage;

public sealed partial class ZoneCompositeListResolver<
    TContainerType,
    TDataType,
    TKeyType,
    TContainerKey
>
{
    /// <summary>Walks every stage with the containers list's own cursor, and each stage list with its own.</summary>
    /// <remarks>Neither reads nor changes the index. A change of a walked list, a <c>Set</c> included, fails the next step.</remarks>
    public IEnumerator<TDataType> GetEnumerator() => new DeferredWalk<TDataType>(Walk);

    private IEnumerator<TDataType> Walk()
    {
        foreach (var container in _listOfContainersResolver())
        {
            foreach (var record in _containerListOfTDataTypeResolver(container))
            {
                yield return record;
            }
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        GetEnumerator();
}
