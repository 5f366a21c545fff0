/*
 * Checks that clearing a world object plays the right sound through an event on its own copy of
 * the collect clip. VisualKit builds each visual from a model and a shared clip, and one loop
 * inspects the clip that the visual's player really holds. The shared clip must come out without a
 * sound event, since other visuals use it too.
 */
using Brindor.Content.Models;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Content.Models.Props;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Sounds;
using Brindor.Engine.Animation;
using Brindor.Engine.Hosting;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Triggers;
using Brindor.Game.World.Templates;

namespace Brindor.Content.Tests.Shells;

/// <summary>Cleared things sound as their clip starts, each kind its own way, and the shared clips stay silent.</summary>
public sealed class CollectSoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Each_collect_clip_sounds_its_kind_once_at_its_start_without_touching_the_shared_clip()
    {
        var bank = new SoundBank(new AssetService());
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices { Dependencies = new BaseStateChartDependencies(), Sounds = bank }
        );
        // The oak appears twice on purpose. Had the first build added its event to the shared
        // clip, the second visual could carry two sound events and the single-event check below
        // would fail.
        var cases = new (Engine.Scenes.SceneObject Visual, AnimationClip Shared, string Sound)[]
        {
            (kit.Collectable(Trees.Oak(), CollectClips.Fell), CollectClips.Fell, WorldSounds.Fell),
            (kit.Collectable(Trees.Oak(), CollectClips.Fell), CollectClips.Fell, WorldSounds.Fell),
            (
                kit.Collectable(Props.Chest(), CollectClips.Spring),
                CollectClips.Spring,
                WorldSounds.ChestOpen
            ),
        };

        foreach (var (visual, shared, sound) in cases)
        {
            Assert.NotNull(visual.GetComponent<AnimationAudioTrigger>());
            var clip = Assert.Single(visual.GetComponent<ClipPlayer>()!.States).Clip;
            var sounding = Assert.Single(
                clip.Events,
                e => e.FunctionName == nameof(AnimationAudioTrigger.TriggerAudio)
            );
            Assert.Equal(0, sounding.Time);
            // Compares by reference: the event must hold the very object the bank returns for this
            // sound name.
            Assert.Same(bank[sound], sounding.ObjectParameter);
            // The copy must keep the shared clip's movement, so that adding a sound changes
            // nothing in the animation.
            Assert.Equal(shared.TransformCurves, clip.TransformCurves);
            Assert.DoesNotContain(
                shared.Events,
                e => e.FunctionName == nameof(AnimationAudioTrigger.TriggerAudio)
            );
        }
    }

    public void Dispose() => _host.Dispose();
}
