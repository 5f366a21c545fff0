/*
 * Brings the view to the baker, taps her in the world and looks over the speech bubble that this
 * brings up. The same lookup of her world object serves both for moving the view and for aiming
 * the tap.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Characters.Npc;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The speech bubble over the baker's head while she talks, drawn in a real window.</summary>
[Collection(ProcessStatics.Name)]
public sealed class SpeechBubbleLooksWindowTests
{
    private const string Title = "Brindor speech bubble";

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void A_speech_bubble_floats_over_the_baker_while_she_talks(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.ComeTo(Baker);
                // The view is left to settle after the move, so that the tap aims at where she
                // finally stands on screen.
                looks.Loop.Settle();
                looks.Hand.TapWorld(Baker, "the baker");
                looks.LookAtAll<NpcDialogView>("speech-bubble");
            }
        );

    private static Engine.Scenes.SceneObject Baker(WindowGame game) =>
        game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.Baker)!;
}
