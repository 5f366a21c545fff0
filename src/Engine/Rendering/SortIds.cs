namespace Brindor.Engine.Rendering;

/// <summary>Hands out numbers that tell meshes and materials apart in a sort.</summary>
internal static class SortIds
{
    private static int s_last;

    public static int Next() => Interlocked.Increment(ref s_last);
}
