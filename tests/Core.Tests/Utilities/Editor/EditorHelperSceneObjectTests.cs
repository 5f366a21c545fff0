/*
 * Runs one frame through the host and checks that an object carrying EditorHelperSceneObject is
 * gone while an object without it stays.
 */
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.Editor;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.Editor;

public sealed class EditorHelperSceneObjectTests : SceneTest
{
    [Fact]
    public void An_editing_aid_is_gone_after_the_first_frame_of_play()
    {
        var marker = new SceneObject("Spawn marker");
        var keeper = new SceneObject("Hut");
        marker.AddComponent<EditorHelperSceneObject>();

        Host.Step();

        Assert.True(marker.IsAbsent());
        Assert.False(keeper.IsAbsent());
    }
}
