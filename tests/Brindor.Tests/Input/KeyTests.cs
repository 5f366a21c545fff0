/*
 * Casts each engine key to the window library's key of the same number and checks that it is
 * defined there under the same name.
 */
using Brindor.Engine.Desktop.Input;
using Raylib_cs;

namespace Brindor.Tests.Input;

public class KeyTests
{
    [Fact]
    public void Every_key_is_the_window_library_key_of_the_same_name()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            var native = (KeyboardKey)(int)key;
            Assert.True(Enum.IsDefined(native), $"{key} has no native key");
            var name = key.ToString();
            // D0 to D9 are excused from the name check only; their numbers must still be defined.
            if (name is not ['D', >= '0' and <= '9'])
            {
                Assert.Equal(name, native.ToString());
            }
        }
    }
}
