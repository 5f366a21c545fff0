using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Sounds;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Views;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Audio.Triggers;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Villagers;
using Brindor.Game.Views.Behaviours;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// Animals that do not hold one pose: between spells of standing the cow grazes, swishes its tail or looks round,
/// the hen pecks, scratches, looks about or clucks, the sheep grazes, looks round, shakes its head or bleats,
/// picked afresh each time by weight. Hens and sheep walk while they move, their steps played at their speed.
/// Each wears the coat its zone record names.
/// </summary>
public static class CharacterAnimals
{
    public const string VariantParameterName = "Variant";
    public const string WalkSpeedParameterName = VillagerAnimator.WalkSpeedParameterName;
    public const string ActivityParameterName = VillagerAnimator.ActivityParameterName;

    // The cow's "Activity" while she stands, and while she notices the player.
    private const int StandActivity = 0;
    private const int NoticeActivity = 1;

    // Metres: a player this near is noticed, and must go this far before being noticed again. A couple of cells
    // either way, so walking past the pen turns her head but standing at its edge does not keep turning it.
    private const float NoticeWithin = 1.5f;
    private const float ForgetBeyond = 1.7f;

    private const float Blend = 0.3f;

    // Metres a second above which an animal walks; the slowest stroll is faster, so it never glides.
    private const float WalkAboveSpeed = 0.02f;
    private const float WalkBlend = 0.15f;

    // Seconds of quiet in the meadow after a cluck, and after a bleat, whichever animal called.
    private const float CluckGapSeconds = 8;
    private const float BleatGapSeconds = 10;

    // A call is heard in full from the usual view of the farm and fades beyond it, metres.
    private const float CallNearMetres = 25;
    private const float CallFarMetres = 80;

    private static readonly WorldSoundSpec Lowing = new(
        WorldSounds.Moo,
        CallNearMetres,
        CallFarMetres,
        Loop: true,
        MinPauseSeconds: 6,
        MaxPauseSeconds: 14
    );

    // Model units around the cow within which a character makes her low: a few steps.
    private const float LowingReach = 8;

    // Weights of the resting state's picks: a standing spell first, then each idle in order.
    private static readonly List<int> CowWeights = [2, 3, 2, 2];
    private static readonly List<int> HenWeights = [2, 3, 2, 2, 1];
    private static readonly List<int> SheepWeights = [2, 3, 2, 1, 1];

    /// <summary>White with dark patches, or brown with white ones.</summary>
    public static AnimalCoats CowCoats { get; } =
        new(
            "Cow",
            [Palette.Plaster, Palette.DarkWood],
            [
                [Palette.Plaster, Palette.DarkWood],
                [Palette.Oak, Palette.Plaster],
            ]
        );

    /// <summary>Russet with darker wings and tail, or white with grey ones.</summary>
    public static AnimalCoats HenCoats { get; } =
        new(
            "Hen",
            [Palette.Timber, Palette.Oak, Palette.Bark],
            [
                [Palette.Timber, Palette.Oak, Palette.Bark],
                [Palette.Plaster, Palette.Stone, Palette.Slate],
            ]
        );

    /// <summary>Cream fleece with a dark face, or brown-grey fleece with a darker one.</summary>
    public static AnimalCoats SheepCoats { get; } =
        new(
            "Sheep",
            [Palette.Plaster, Palette.DarkWood],
            [
                [Palette.Plaster, Palette.DarkWood],
                [Palette.Stone, Palette.Boot],
            ]
        );

    /// <summary>
    /// A cow that lows when a character comes up to her, and now and then while they stay, and turns her head
    /// once to the player who walks up.
    /// </summary>
    public static SceneObject Cow(VisualKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var controller = CowController(
            notice: new AnimatorStateSetActivityOnceByPlayerDistance
            {
                MessageHub = kit.Services.MessageHub,
                InteractionQueueService = kit.Services.InteractionQueue,
            }
        );
        var cow = Dressed(kit.Materials, CowFigure.Build(kit.Materials), CowCoats, controller);
        return WorldSoundArea.Add(cow, kit.Services, Lowing, Vector3.Zero, LowingReach);
    }

    public static SceneObject Hen(VisualKit kit) =>
        Calling(
            kit,
            materials => HenFigure.Build(materials),
            HenCoats,
            WorldSounds.Cluck,
            CluckGapSeconds,
            HenController
        );

    public static SceneObject Sheep(VisualKit kit) =>
        Calling(
            kit,
            materials => SheepFigure.Build(materials),
            SheepCoats,
            WorldSounds.Baa,
            BleatGapSeconds,
            SheepController
        );

    /// <param name="notice">
    /// Sits on her standing state and raises "Activity" when the player comes near; none, she notices no one.
    /// </param>
    /// <param name="random">Picks her idles; the shared generator when none.</param>
    public static AnimatorController CowController(
        AnimatorStateSetActivityOnceByPlayerDistance? notice = null,
        Random? random = null
    )
    {
        var controller = Controller(
            "Cow",
            CowClips.Stand(),
            [CowClips.Graze(), CowClips.Swish(), CowClips.Look()],
            CowWeights,
            walk: null,
            random,
            out var stand
        );
        if (notice is not null)
            Noticing(controller, stand, notice);
        return controller;
    }

    // Her standing state plays the notice when "Activity" asks for it; leaving it, the behaviour puts "Activity"
    // back, so the notice plays once and she stands again.
    private static void Noticing(
        AnimatorController controller,
        ControllerState stand,
        AnimatorStateSetActivityOnceByPlayerDistance notice
    )
    {
        controller.AddParameter(ActivityParameterName, AnimatorParameterType.Int);
        notice.ActivityThis = StandActivity;
        notice.ActivityEnter = NoticeActivity;
        notice.DistanceEnter = NoticeWithin;
        notice.DistanceExit = ForgetBeyond;
        var noticing = controller.Layers[0].AddState(CowClips.NoticeName, CowClips.Notice());
        stand.With(notice);
        stand
            .AddTransition(noticing)
            .When(ActivityParameterName, ConditionMode.Equals, NoticeActivity)
            .Blending(Blend);
        noticing.AddTransition(stand).AfterExitTime().Blending(Blend);
    }

    /// <param name="cluck">Played on the hen's own source as her beak opens; none, she clucks in silence.</param>
    /// <param name="random">Picks her idles; the shared generator when none.</param>
    public static AnimatorController HenController(
        AudioContainer? cluck = null,
        Random? random = null
    ) =>
        Controller(
            "Hen",
            HenClips.Stand(),
            [
                HenClips.Peck(),
                HenClips.Scratch(),
                HenClips.Look(),
                Sounding(HenClips.Call(), HenClips.CluckSeconds, cluck),
            ],
            HenWeights,
            (HenClips.Walk(), HenClips.WalkMetresPerSecond),
            random,
            out _
        );

    /// <param name="bleat">Played on the sheep's own source as its mouth opens; none, it bleats in silence.</param>
    /// <param name="random">Picks its idles; the shared generator when none.</param>
    public static AnimatorController SheepController(
        AudioContainer? bleat = null,
        Random? random = null
    ) =>
        Controller(
            "Sheep",
            SheepClips.Stand(),
            [
                SheepClips.Graze(),
                SheepClips.Look(),
                SheepClips.Shake(),
                Sounding(SheepClips.Call(), SheepClips.BleatSeconds, bleat),
            ],
            SheepWeights,
            (SheepClips.Walk(), SheepClips.WalkMetresPerSecond),
            random,
            out _
        );

    /// <summary>Paints the figure for its coats, dresses it in the first and lets its zone record pick another.</summary>
    private static SceneObject Dressed(
        ModelMaterials materials,
        SceneObject figure,
        AnimalCoats coats,
        AnimatorController controller
    )
    {
        var patterns = materials.Shared(coats, coats.MakeMaterials);
        coats.Dress(figure, patterns);
        figure.AddComponent<AnimalPatternSwitcher>().Patterns = [.. patterns];
        figure.AddComponent<Animator>().Controller = controller;
        return figure;
    }

    /// <summary>
    /// A dressed animal whose calls, shared with the rest of its kind and spaced apart, play on a source of its own
    /// in the world; without sounds it calls in silence.
    /// </summary>
    private static SceneObject Calling(
        VisualKit kit,
        Func<ModelMaterials, SceneObject> build,
        AnimalCoats coats,
        string call,
        float gapSeconds,
        Func<AudioContainer?, Random?, AnimatorController> controller
    )
    {
        ArgumentNullException.ThrowIfNull(kit);
        var sound = kit.Services.Sounds?.Spaced(call, gapSeconds);
        var figure = Dressed(kit.Materials, build(kit.Materials), coats, controller(sound, null));
        if (sound is null)
            return figure;
        WorldSoundArea.Source(figure, kit.Services, CallNearMetres, CallFarMetres);
        figure.AddComponent<WorldAnimationAudioTrigger>();
        return figure;
    }

    private static AnimationClip Sounding(AnimationClip clip, float seconds, AudioContainer? sound)
    {
        if (sound is not null)
            clip.AddEvent(seconds, nameof(WorldAnimationAudioTrigger.TriggerAudio), sound);
        return clip;
    }

    /// <summary>
    /// Stands a spell, then plays the idle the resting state picked ("Variant" 0 stands another spell), then
    /// stands again; with a walk, walks whenever the animal moves, at the pace its speed gives.
    /// </summary>
    private static AnimatorController Controller(
        string name,
        AnimationClip standing,
        AnimationClip[] idles,
        List<int> weights,
        (AnimationClip Clip, float MetresPerSecond)? walk,
        Random? random,
        out ControllerState standState
    )
    {
        var controller = new AnimatorController(name).AddParameter(
            VariantParameterName,
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var stand = layer
            .AddState(standing.Name, standing)
            .With(
                new AnimatorStateSetRandomVariant
                {
                    Probabilities = weights,
                    Random = random ?? Random.Shared,
                }
            );
        var resting = new List<ControllerState> { stand };
        foreach (var idle in idles)
            resting.Add(layer.AddState(idle.Name, idle));
        if (walk is var (clip, metresPerSecond))
            Walking(controller, layer, resting, clip, metresPerSecond);
        stand
            .AddTransition(stand)
            .When(VariantParameterName, ConditionMode.Equals, 0)
            .AfterExitTime();
        for (var i = 1; i < resting.Count; i++)
        {
            stand
                .AddTransition(resting[i])
                .When(VariantParameterName, ConditionMode.Equals, i)
                .AfterExitTime()
                .Blending(Blend);
            resting[i].AddTransition(stand).AfterExitTime().Blending(Blend);
        }
        standState = stand;
        return controller;
    }

    // Added before the idles' own transitions, so that setting off cuts any idle short.
    private static void Walking(
        AnimatorController controller,
        ControllerLayer layer,
        List<ControllerState> resting,
        AnimationClip clip,
        float metresPerSecond
    )
    {
        controller.AddParameter(WalkSpeedParameterName, AnimatorParameterType.Float);
        var walking = layer
            .AddState(clip.Name, clip)
            .WithSpeed(1 / metresPerSecond)
            .WithSpeedMultiplier(WalkSpeedParameterName);
        foreach (var state in resting)
            state
                .AddTransition(walking)
                .When(WalkSpeedParameterName, ConditionMode.Greater, WalkAboveSpeed)
                .Blending(WalkBlend);
        walking
            .AddTransition(resting[0])
            .When(WalkSpeedParameterName, ConditionMode.Less, WalkAboveSpeed)
            .Blending(WalkBlend);
    }
}
