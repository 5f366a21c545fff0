namespace Brindor.Game.AppFlow.ZoneData;

/// <summary>The player's data or the game design could not be read; the zone cannot start from it.</summary>
public sealed class ZoneDataException(string message, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>Runs <paramref name="read"/>; answers its failure, or none.</summary>
    public static ZoneDataException? Catch(Action read)
    {
        ArgumentNullException.ThrowIfNull(read);
        try
        {
            read();
            return null;
        }
        catch (ZoneDataException failure)
        {
            return failure;
        }
    }
}
