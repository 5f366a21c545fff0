/*
 * Checks readable type names: runtime names such as Int32, with generic arguments nested in angle
 * brackets and joined by a comma without a space.
 */
using Brindor.Core.Utilities.Editor;

namespace Brindor.Core.Tests.Utilities.Editor;

public class TypeNameExtensionsTests
{
    [Theory]
    [InlineData(typeof(int), "Int32")]
    [InlineData(typeof(List<string>), "List<String>")]
    [InlineData(typeof(Dictionary<string, List<int>>), "Dictionary<String,List<Int32>>")]
    [InlineData(typeof(int?), "Nullable<Int32>")]
    public void Generic_arguments_read_in_angle_brackets(Type type, string expected) =>
        Assert.Equal(expected, type.GetFriendlyName());
}
