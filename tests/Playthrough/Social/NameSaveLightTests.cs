using Brindor.Game.Characters.Views;
using Brindor.Game.UI.MeshEffects;
using Brindor.Playthrough.Driver;
using Key = Brindor.Engine.Desktop.Input.Key;

namespace Brindor.Playthrough.Social;

/// <summary>The name screen's Save lights while the name typed can be saved and greys while it cannot.</summary>
public sealed class NameSaveLightTests
{
    // The gradients of the Save button, dull and lit.
    private const int Dull = 0;
    private const int Lit = 1;

    [Fact]
    public void Save_lights_only_while_the_name_can_be_saved()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Name"));
        var naming = player.Await(() => ScreenFinder.Find<CharacterNameView>(), "the name input");
        var light = naming.Confirm!.SceneObject.GetComponent<UiGradientSwitchable>()!;
        player.Step(1);
        Assert.Equal(Lit, light.GradientIdx);

        foreach (var (key, expected) in new[] { (Key.Backspace, Dull), (Key.M, Lit) })
        {
            player.Press(key);
            player.Step(1);
            Assert.Equal(naming.Confirm.Interactable, expected == Lit);
            Assert.Equal(expected, light.GradientIdx);
        }
        player.ThrowIfErrors();
    }
}
