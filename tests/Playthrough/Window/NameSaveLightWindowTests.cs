using Brindor.Game.Characters.Views;
using Brindor.Game.UI.MeshEffects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The name screen opened from the settings in a real window: Save is lit while the name can be kept, greys once
/// the field is emptied by the keyboard and lights again as a letter is typed.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NameSaveLightWindowTests
{
    private const string Title = "Brindor name save light";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void Save_greys_while_the_name_is_empty_and_lights_again_with_a_letter(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenFromSettings("Name");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<CharacterNameView>()?.NameInput?.IsFocused == true,
                    "the name screen's field"
                );
                looks.Picture<CharacterNameView>("name-save-lit");
                Assert.Equal(1, Light(looks));
                looks.Hand.Key("BackSpace");
                looks.Picture<CharacterNameView>("name-save-dull");
                Assert.Equal(0, Light(looks));
                looks.Hand.Type("mia");
                looks.Picture<CharacterNameView>("name-save-lit-again");
                Assert.Equal(1, Light(looks));
            }
        );

    private static int Light(ScreenLooks looks) =>
        looks.Loop.Read(_ =>
            Finding
                .Shown<CharacterNameView>()!
                .Confirm!.SceneObject.GetComponent<UiGradientSwitchable>()!
                .GradientIdx
        );
}
