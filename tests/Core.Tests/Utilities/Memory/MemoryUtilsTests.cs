/*
 * Checks that a byte count loses its remainder: 1,572,863 is one byte short of 1.5 MiB and gives
 * 1.
 */
using Brindor.Core.Utilities.Memory;

namespace Brindor.Core.Tests.Utilities.Memory;

public class MemoryUtilsTests
{
    [Theory]
    [InlineData(1_572_863, 1)]
    [InlineData(1_048_575, 0)]
    [InlineData(3L * 1024 * 1024 * 1024, 3072)]
    public void Bytes_are_truncated_to_whole_mebibytes(long bytes, int expected) =>
        Assert.Equal(expected, MemoryUtils.ToWholeMebibytes(bytes));
}
