/*
 * Taps the peddler in the woods in a 1280x720 window and holds back the pictures until his
 * animator is in its wave state. The order matters: the visit and the approach bring him within
 * reach, the tap starts the wave, and the dialog is looked at only after the wave has been
 * pictured.
 */
using Brindor.Content.Shells.Visuals;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Game.Characters.Npc;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The peddler in the woods, tapped in a real window: he waves before he speaks.</summary>
[Collection(ProcessStatics.Name)]
public sealed class PeddlerWaveLooksWindowTests
{
    private const string Title = "Brindor peddler wave";

    // Time into the wave the picture is taken: his arm is up by then.
    private static readonly TimeSpan IntoTheWave = TimeSpan.FromSeconds(0.4);

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void The_peddler_waves_when_tapped_and_then_introduces_himself(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Visit(ShippedIds.Woods);
                looks.ComeTo(Peddler);
                looks.Loop.Settle();
                looks.Hand.TapWorld(Peddler, "the peddler");
                // Layer 0 is polled until the state's name matches, so the 0.4 seconds of
                // IntoTheWave count from when the wave is seen, not from the tap.
                looks.Loop.WaitUntil(
                    game =>
                        Peddler(game)
                            .GetComponentInChildren<Animator>()!
                            .GetCurrentStateInfo(0)
                            .Name == PeddlerVisual.WaveState,
                    "the peddler to wave"
                );
                looks.Picture<Game.UI.Views.GameUiView>("peddler-wave", IntoTheWave);
                looks.LookAtAll<NpcDialogView>("peddler-wave-then-hello");
            }
        );

    /// <summary>
    /// Gives null when no world reference is found, though the return type does not say so; the
    /// wait above dereferences it, so he must be in the world by then.
    /// </summary>
    private static Engine.Scenes.SceneObject Peddler(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.Peddler,
            out var peddler
        )
            ? peddler.SceneObject
            : null!;
}
