/*
 * Drives VisualEffectService through hub messages and counted frames, then reads its counters and
 * the views found among the scenes' root objects. The constructor registers two templates, starts
 * an asset service to load them and starts the effect service with room for three effects. Spawn
 * publishes a request, and the instance appears only after frames have been stepped, so the tests
 * step before they look. The last tests cover the triggers that publish such requests and three
 * small effect components that work without the service.
 */
using System.Numerics;
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Effects.Fx;
using Brindor.Game.Effects.Service;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Tests.Scenery;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Effects;

/// <summary>Effects from two templates: a puff of sparks that lasts half a second and a dust cloud.</summary>
public sealed class VisualEffectServiceTests : SceneryFixture
{
    private const float SparkSeconds = 0.5f;

    private readonly VisualEffectService _effects;
    private readonly VisualEffectDefinition _sparks = Definition("Effects/Sparks");
    private readonly VisualEffectDefinition _dust = Definition("Effects/Dust");

    /// <summary>
    /// The order matters: the templates are registered before any load, the asset service gets its
    /// provider before it is used, and the effect service is filled with its dependencies before
    /// Start.
    /// </summary>
    public VisualEffectServiceTests()
    {
        ContentCatalogue.Register("Effects/Sparks", new SceneTemplate("Sparks", BuildEffect));
        ContentCatalogue.Register("Effects/Dust", new SceneTemplate("Dust", BuildEffect));
        var assets = new AssetService { CoroutineService = Routines };
        assets.Start();
        assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(Routines),
            new GameAssetDatabase()
        );
        _effects = TemplateInjector.Fill(
            new VisualEffectService() { VisualEffectCapacity = 3 },
            Hub,
            assets,
            Ticks
        );
        _effects.Start();
    }

    private static VisualEffectDefinition Definition(string key) =>
        new() { ParticleEffectPrefab = new() { GUID = key } };

    /// <summary>
    /// The system plays only when told to, so particles in a view prove that the service played it.
    /// The single burst of five at time zero dies after SparkSeconds, which gives each effect a
    /// known end.
    /// </summary>
    private SceneObject BuildEffect()
    {
        var root = new SceneObject("Effect");
        var system = root.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        system.Main.Duration = SparkSeconds;
        system.Main.StartLifetime = SparkSeconds;
        system.Emission.RateOverTime = 0;
        system.Emission.Bursts.Add(new ParticleBurst(0, 5));
        root.AddComponent<VisualEffectView>();
        return root;
    }

    private void Spawn(VisualEffectDefinition definition, Transform? reference = null) =>
        Hub.Publish(VisualEffectEvent.For(definition, reference, 0));

    /// <summary>
    /// Looks at root objects only, pooled instances included, so its length counts instances and
    /// not running effects.
    /// </summary>
    private VisualEffectView[] Views() =>
        [
            .. SceneLoader
                .LoadedScenes.SelectMany(s => s.RootObjects)
                .Select(o => o.GetComponent<VisualEffectView>())
                .OfType<VisualEffectView>(),
        ];

    [Fact]
    public void Finished_effects_wait_in_the_pool_and_the_next_request_of_their_template_reuses_one()
    {
        Spawn(_sparks);
        Spawn(_sparks);
        Host.Step(2);
        Assert.Equal(2, Views().Length);
        Assert.All(Views(), view => Assert.True(view.ParticleSystems[0].ParticleCount > 0));

        // Thirty frames outlast the half second of the sparks, so both effects end and go to the
        // pool.
        Host.Step(30);
        Assert.Equal(0, _effects.RunningEffectsCount);
        Assert.Equal(2, _effects.PooledEffectsCount);

        Spawn(_sparks);
        Host.Step(2);
        // Still two instances with one running: the third request took a pooled view and built
        // nothing new.
        Assert.Equal(2, Views().Length);
        Assert.Equal(1, _effects.RunningEffectsCount);
    }

    [Fact]
    public void Many_effects_in_a_row_stay_within_the_capacity_and_evict_the_oldest()
    {
        // Eight requests, sparks and dust in turn, against a capacity of three. The frames between
        // them let each one load before the next arrives.
        for (var i = 0; i < 8; i++)
        {
            Spawn(i % 2 == 0 ? _sparks : _dust);
            Host.Step(3);
        }
        Assert.Equal(3, _effects.EffectsCount);
        // The service's count is right at once; the scene is given two more frames before its
        // surviving objects are counted.
        Host.Step(2);
        Assert.Equal(3, Views().Count(view => !view.SceneObject.IsDestroyed));
    }

    [Fact]
    public void An_effect_follows_its_reference_and_returns_to_where_it_was_asked_for_once_the_reference_goes()
    {
        var definition = Definition("Effects/Dust");
        definition.Position = new Vector3(0, 1, 0);
        definition.Rotation = new Vector3(0, 90, 0);
        var cow = new SceneObject("Cow");
        cow.Transform.Position = new Vector3(4, 0, 2);
        Spawn(definition, cow.Transform);
        Host.Step(2);
        var view = Assert.Single(Views());
        // The definition's position is an offset from the reference: (4, 0, 2) + (0, 1, 0) = (4,
        // 1, 2).
        Assert.Equal(new Vector3(4, 1, 2), view.Transform.Position);

        cow.Transform.Position = new Vector3(6, 0, 2);
        Host.Step();
        Assert.Equal(new Vector3(6, 1, 2), view.Transform.Position);

        Spawn(definition);
        SceneObject.Destroy(cow);
        Host.Step(2);
        // With the cow gone the effect leaves (6, 1, 2), where it last followed, for the place of
        // its request. The second effect had no reference, so its offset and rotation are taken as
        // world values.
        Assert.Equal(new Vector3(4, 1, 2), view.Transform.Position);
        var loose = Views().Single(v => v != view);
        Assert.Equal(new Vector3(0, 1, 0), loose.Transform.Position);
        Assert.Equal(90, loose.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Clearing_while_loading_pools_the_effect_unplayed_and_stopping_lets_its_particles_run_out()
    {
        Spawn(_sparks);
        // No frame has passed since the request, so the instance is still loading. It must end up
        // in the pool without having played, hence the particle count of zero.
        _effects.ClearAllVisualEffects();
        Host.Step(3);
        Assert.Equal(1, _effects.PooledEffectsCount);
        Assert.Equal(0, Views().Single().ParticleSystems[0].ParticleCount);

        Spawn(_sparks);
        Host.Step(2);
        _effects.StopVisualEffect(_sparks);
        Host.Step();
        // Stopping a definition does not cut its live particles: the effect still counts as
        // running one frame later and reaches the pool once they have died.
        Assert.Equal(1, _effects.RunningEffectsCount);
        Host.Step(30);
        Assert.Equal(1, _effects.PooledEffectsCount);
    }

    [Fact]
    public void Stopping_the_service_destroys_every_instance_even_those_that_outlive_scene_loads()
    {
        Spawn(_sparks);
        Host.Step(2);
        // The dust is requested right before the stop, so the test covers a load still under way
        // as well as a running effect. Neither may leave an instance behind.
        Spawn(_dust);
        _effects.Stop();
        Host.Step(3);
        Assert.Empty(Views());
    }

    /// <summary>
    /// The hub delivers during the publish, so what was heard can be checked without stepping a
    /// frame.
    /// </summary>
    [Fact]
    public void Animation_events_ask_for_effects_only_on_screen_and_report_their_moments_with_the_ids()
    {
        var mill = new SceneObject("Mill");
        var trigger = mill.AddComponent<VisualEffectTrigger>();
        trigger.MessageHub = Hub;
        var cues = mill.AddComponent<AnimationCueEventTrigger>();
        TemplateInjector.Fill(cues, Hub);
        var heard = new List<object>();
        Hub.Subscribe<VisualEffectEvent>(m => heard.Add(m), this);
        Hub.Subscribe<AnimationCueEvent>(m => heard.Add(m), this);

        var hit = new AnimationCueEventDefinition();
        // The mill has nothing that renders, so this asks for no effect. The sparks passed to the
        // cue trigger below are not a cue definition and are ignored too, which leaves just the
        // two hits in the list.
        trigger.NewEvent(new AnimationEvent(0, "NewEvent", _sparks));
        cues.NewEvent(hit);
        cues.NewEvent(_sparks);
        cues.Trigger = new EntityId(7);
        cues.Target = new EntityId(9);
        cues.NewEvent(hit);
        Assert.Equal(
            [
                new AnimationCueEvent(hit, default, default),
                new AnimationCueEvent(hit, new EntityId(7), new EntityId(9)),
            ],
            heard
        );

        var arm = new SceneObject("Arm", mill);
        // The dust has a setting of its own and goes to the arm. The sparks have none and go to
        // the mill, even with ReferenceTransform set to the arm. Indices 2 and 3 follow the two
        // cues heard before.
        trigger.TransformEffectSettings = [new TransformEffectSetting(_dust, arm.Transform)];
        trigger.ReferenceTransform = arm.Transform;
        trigger.Spawn(_dust);
        trigger.Spawn(_sparks);
        Assert.Equal(arm.Transform, ((VisualEffectEvent)heard[2]).ReferenceTransform);
        Assert.Equal(mill.Transform, ((VisualEffectEvent)heard[3]).ReferenceTransform);
    }

    [Fact]
    public void A_circling_effect_turns_about_its_offset_in_world_space()
    {
        var parent = new SceneObject("Fountain");
        parent.Transform.Position = new Vector3(10, 2, 10);
        var sparkle = new SceneObject("Sparkle", parent).AddComponent<FxSinRotation>();
        Host.Step();
        var position = sparkle.Transform.Position;
        // The circle has radius 1 around (1, 1) in world X and Z, not around the parent at (10,
        // 10). The height of 2 is still the parent's.
        Assert.Equal(1, Vector2.Distance(new Vector2(position.X, position.Z), Vector2.One), 0.001f);
        Assert.Equal(2, position.Y, 0.001f);
    }

    [Fact]
    public void A_switch_shows_its_after_object_once_the_particles_have_played_their_duration()
    {
        var holder = new SceneObject("Puff");
        var puff = holder.AddComponent<ParticleSystem>();
        puff.Main.Duration = 1;
        puff.Main.Loop = false;
        var before = new SceneObject("Before");
        var after = new SceneObject("After");
        var onOff = holder.AddComponent<FxOnOffOverPsDuration>();
        onOff.Ps = puff;
        onOff.OffObject = before;
        onOff.OnObject = after;
        puff.Play();
        // Three frames fall well within the one second duration, so nothing has switched yet; the
        // forty below carry it past the end.
        Host.Step(3);
        Assert.True(before.ActiveSelf);
        Assert.False(after.ActiveSelf);

        Host.Step(40);
        Assert.False(before.ActiveSelf);
        Assert.True(after.ActiveSelf);
    }

    [Fact]
    public void A_position_source_writes_where_it_stands_into_its_own_material_copy()
    {
        var shared = new Material(name: "Glow");
        var glow = new SceneObject("Glow").AddComponent<MeshRenderer>();
        glow.SharedMaterial = shared;
        var source = new SceneObject("Torch");
        source.Transform.Position = new Vector3(3, 1, -2);
        glow.SceneObject.AddComponent<FxGetTransform>().SourceTransform = source;
        Host.Step(2);

        // The position is written with 1 as its fourth component. The shared material must keep
        // its default, or every renderer using it would get this torch's position.
        Assert.Equal(
            new Vector4(3, 1, -2, 1),
            glow.Material!.GetVector(FxGetTransform.PositionProperty)
        );
        Assert.Equal(default, shared.GetVector(FxGetTransform.PositionProperty));
    }
}
