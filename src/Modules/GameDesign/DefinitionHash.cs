namespace Brindor.Modules.GameDesign;

/// <summary>
/// The one hash of definition ids: 32-bit FNV-1a over the id's UTF-16 code units. It is the same in every process,
/// unlike the runtime's string hash, so a battle keys its data alike each time; it is never stored.
/// </summary>
public static class DefinitionHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string? id)
    {
        if (id is null)
            return 0;
        var hash = OffsetBasis;
        foreach (var unit in id)
        {
            hash ^= unit;
            hash *= Prime;
        }
        return unchecked((int)hash);
    }
}
