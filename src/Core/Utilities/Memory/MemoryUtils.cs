namespace Brindor.Core.Utilities.Memory;

/// <summary>Figures about the process's memory, for diagnostics payloads.</summary>
public static class MemoryUtils
{
    private const long BytesPerMebibyte = 1024 * 1024;

    /// <summary>The managed heap in use, in whole MiB, without forcing a collection.</summary>
    public static int MemoryUsageInMb() =>
        ToWholeMebibytes(GC.GetTotalMemory(forceFullCollection: false));

    /// <summary>Truncates: 1,572,863 bytes is 1 MiB.</summary>
    public static int ToWholeMebibytes(long bytes) => (int)(bytes / BytesPerMebibyte);
}
