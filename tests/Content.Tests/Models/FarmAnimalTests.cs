/*
 * Checks the cow, hen and sheep in a headless engine: their idles, their walk, the hens' clucking
 * and the coats they can wear. Each test builds its own figures, steps the shared host where time
 * matters, and samples states, joints, feet or audio sources as it goes. The walk test leaves the
 * measuring of each foot to Sole, which gathers lift and slide sample by sample. The cluck test
 * puts together a kit with sounds of its own, while the other tests on finished animals use the
 * shared kit.
 */
using System.Numerics;
using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Sounds;
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Animation;
using Brindor.Engine.Audio;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Views;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.World.Templates;
using Brindor.Modules.Routines;

namespace Brindor.Content.Tests.Models;

public sealed class FarmAnimalTests : IDisposable
{
    private const float StepSeconds = 0.1f;
    /// <summary>
    /// Two simulated minutes at 0.1 s a step, within which each listed idle has to come up at least
    /// once.
    /// </summary>
    private const int Steps = 1200;

    // A pottering animal's pace, metres a second, and the frames of a walk watched.
    private const float PotterSpeed = 0.45f;
    private const float WalkStepSeconds = 1 / 60f;
    /// <summary>
    /// Ten seconds at 60 steps a second: at 0.45 m/s the animal covers 4.5 m, so a planted foot may
    /// drift 0.05 * 4.5 = 0.225 m in all.
    /// </summary>
    private const int WalkSteps = 600;

    // A sole this near its lowest is planted, metres; a planted sole may drift this much a metre walked.
    private const float PlantedWithin = 0.003f;
    private const float SlidePerMetre = 0.05f;

    // The quiet the meadow keeps after any hen's cluck, seconds.
    private const float CluckSpellSeconds = 8;

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Its services set no sound bank, which is why the cluck test makes another kit.
    /// </summary>
    private readonly VisualKit _kit = new(
        new ModelMaterials(),
        new ShellServices { Dependencies = new BaseStateChartDependencies() }
    );

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string[], string, string, float> Animals =>
        new()
        {
            // Animal, the idles it must play, its head, another joint an idle moves and how far at least.
            {
                "cow",
                [CowClips.StandName, CowClips.GrazeName, CowClips.SwishName, CowClips.LookName],
                CowFigure.HeadPath,
                CowFigure.TailPath,
                25
            },
            {
                "hen",
                [
                    HenClips.StandName,
                    HenClips.PeckName,
                    HenClips.ScratchName,
                    HenClips.LookName,
                    HenClips.CallName,
                ],
                HenFigure.HeadPath,
                HenFigure.RightLegPath,
                30
            },
            {
                "sheep",
                [
                    SheepClips.StandName,
                    SheepClips.GrazeName,
                    SheepClips.LookName,
                    SheepClips.ShakeName,
                    SheepClips.CallName,
                ],
                SheepFigure.HeadPath,
                SheepFigure.TailPath,
                12
            },
        };

    [Theory]
    [MemberData(nameof(Animals))]
    public void Between_spells_of_standing_each_animal_plays_every_idle_and_moves_its_joints(
        string animal,
        string[] idles,
        string headPath,
        string otherPath,
        float otherDegrees
    )
    {
        // The last arm takes any name but cow and hen, so an animal added to the data without an
        // arm here would be tested as a sheep. The seeds are fixed to make the order of idles
        // repeat from run to run.
        var (figure, controller) = animal switch
        {
            "cow" => (
                CowFigure.Build(new ModelMaterials()),
                CharacterAnimals.CowController(random: new Random(3))
            ),
            "hen" => (
                HenFigure.Build(new ModelMaterials()),
                CharacterAnimals.HenController(random: new Random(5))
            ),
            _ => (
                SheepFigure.Build(new ModelMaterials()),
                CharacterAnimals.SheepController(random: new Random(5))
            ),
        };
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        var head = figure.FindChild(headPath)!.Transform;
        var other = figure.FindChild(otherPath)!.Transform;
        var seen = new HashSet<string>();
        // Starting from 0 means the nose counts only when it dips below level, as a negative X
        // angle.
        var (lowestNose, widestLook, widestOther) = (0f, 0f, 0f);

        for (var i = 0; i < Steps; i++)
        {
            _host.Step(1, StepSeconds);
            seen.Add(animator.GetCurrentStateInfo(0).State?.Name ?? "");
            lowestNose = MathF.Min(lowestNose, Signed(head.LocalEulerAngles.X));
            widestLook = MathF.Max(widestLook, MathF.Abs(Signed(head.LocalEulerAngles.Y)));
            // The larger of the turns about X and Z counts, so one measure serves both tails and
            // the hen's leg. A turn about Y is not measured for this joint.
            var turn = other.LocalEulerAngles;
            widestOther = MathF.Max(
                widestOther,
                MathF.Max(MathF.Abs(Signed(turn.X)), MathF.Abs(Signed(turn.Z)))
            );
        }

        // The sets must match exactly: a missing idle fails, and so does a state outside the list,
        // including the empty name noted when no state is current.
        Assert.Equal(idles.ToHashSet(), seen);
        Assert.True(lowestNose < -30, $"the {animal}'s nose went down to {lowestNose}");
        Assert.True(widestLook > 30, $"the {animal}'s head turned {widestLook}");
        Assert.True(widestOther > otherDegrees, $"the {animal}'s {otherPath} moved {widestOther}");
    }

    public static TheoryData<string> Walkers => new() { "hen", "sheep" };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_walking_animal_lifts_each_foot_and_plants_it_without_sliding(string animal)
    {
        // These figures come with their animator and controller in place, unlike the bare ones of
        // the idle test. The hip height serves as the leg's length, measured from the hip down to
        // the sole.
        var (figure, legs, legLength) =
            animal == "hen"
                ? (CharacterAnimals.Hen(_kit), HenFigure.Legs, HenFigure.HipHeight)
                : (CharacterAnimals.Sheep(_kit), SheepFigure.Legs, SheepFigure.HipHeight);
        var animator = figure.GetComponent<Animator>()!;
        var soles = legs.Select(leg => new Sole(figure.FindChild(leg.Path)!, legLength)).ToList();
        animator.SetFloat(CharacterAnimals.WalkSpeedParameterName, PotterSpeed);
        // Half a second lets the controller get into the walk before sampling starts, so that the
        // change of pose is not counted as sliding.
        _host.Step(30, WalkStepSeconds);
        Assert.Equal(WalkClips.WalkName, animator.GetCurrentStateInfo(0).State?.Name);

        var walked = 0f;
        for (var i = 0; i < WalkSteps; i++)
        {
            // Forward is -z; the feet must keep pace with the ground going by.
            var stride = PotterSpeed * WalkStepSeconds;
            // The test moves the body itself, 0.0075 m a step, and does so before stepping the
            // animation, so each sample sees the new position together with the new pose.
            figure.Transform.Position -= new Vector3(0, 0, stride);
            walked += stride;
            _host.Step(1, WalkStepSeconds);
            soles.ForEach(sole => sole.Sample());
        }

        // The lift check guards the slide check: a foot that drags along must fail even if it
        // hardly drifts.
        foreach (var sole in soles)
        {
            Assert.True(sole.Lift > 0.02f, $"the {animal}'s {sole.Name} rose {sole.Lift} only");
            Assert.True(
                sole.Slide < SlidePerMetre * walked,
                $"the {animal}'s planted {sole.Name} slid {sole.Slide} over {walked} m"
            );
        }

        // Back at speed 0, half a second must be enough to leave the walk state.
        animator.SetFloat(CharacterAnimals.WalkSpeedParameterName, 0);
        _host.Step(30, WalkStepSeconds);
        Assert.NotEqual(WalkClips.WalkName, animator.GetCurrentStateInfo(0).State?.Name);
        SceneObject.DestroyImmediate(figure);
    }

    [Fact]
    public void Hens_cluck_now_and_then_on_their_own_sources_and_never_two_at_once()
    {
        const int Hens = 3;
        const float Minutes = 10;
        GameSounds.Register();
        // The sound chain is built by hand: the routine service serves the asset service and its
        // provider, the asset service feeds the sound bank, and the kit passes the bank on to the
        // hens.
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(
            new SceneObject("Routines").AddComponent<Core.Routines.CoroutineService>()
        );
        var assets = new AssetService { CoroutineService = routines };
        assets.Start();
        assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(routines),
            new GameAssetDatabase()
        );
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices
            {
                Dependencies = new BaseStateChartDependencies(),
                Sounds = new SoundBank(assets),
            }
        );
        var sources = Enumerable
            .Range(0, Hens)
            .Select(_ => CharacterAnimals.Hen(kit).GetComponent<AudioSource>()!)
            .ToList();
        Assert.All(sources, source => Assert.Equal(1, source.SpatialBlend));

        var errors = new List<string>();
        // Errors are gathered here and asserted after the loop, so a failed sound load shows up as
        // its message and not just as a missing cluck. Warnings are let through.
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                errors.Add(text);
        };
        var (clucks, wasPlaying, mostAtOnce) = (0, false, 0);
        // Ten minutes at 0.1 s a step come to about 6000 steps.
        for (var step = 0; step < Minutes * 60 / StepSeconds; step++)
        {
            _host.Step(1, StepSeconds);
            var playing = sources.Count(source => source.IsPlaying);
            mostAtOnce = Math.Max(mostAtOnce, playing);
            // Counts a cluck on the change from silence to sound, so one lasting several steps
            // counts once. Two overlapping clucks would also count as one, hence the separate
            // tally of sources playing at once.
            if (playing > 0 && !wasPlaying)
                clucks++;
            wasPlaying = playing > 0;
        }

        Assert.Empty(errors);
        // The upper bound is 600 s / 8 s = 75 clucks. The lower bound of 2 shows that clucking
        // repeats.
        Assert.InRange(clucks, 2, Minutes * 60 / CluckSpellSeconds);
        // Exactly 1, not at most 1: a meadow that stays silent would fail here too.
        Assert.Equal(1, mostAtOnce);
        sources.ForEach(source => SceneObject.DestroyImmediate(source.SceneObject));
    }

    [Fact]
    public void Each_animal_wears_the_coat_its_pattern_names()
    {
        foreach (
            var (animal, coats) in new[]
            {
                (CharacterAnimals.Cow(_kit), CharacterAnimals.CowCoats),
                (CharacterAnimals.Hen(_kit), CharacterAnimals.HenCoats),
                (CharacterAnimals.Sheep(_kit), CharacterAnimals.SheepCoats),
            }
        )
        {
            var switcher = animal.GetComponent<AnimalPatternSwitcher>()!;
            // Patterns and colour rows pair up by index, so the counts have to agree before
            // pattern 1 is compared with row 1 below.
            Assert.Equal(coats.Colours.Count, switcher.Patterns.Count);
            Assert.True(switcher.Patterns.Count > 1, $"the {animal.Name} has one coat only");
            var renderers = animal.GetComponentsInChildren<MeshRenderer>();
            // The model's own colours are the first coat: the animal looks as modelled until the zone says else.
            Assert.All(renderers, r => Assert.Same(switcher.Patterns[0], r.SharedMaterial));
            // The marks are both the keys the mesh is painted by and the colours of the first
            // coat, so the first strip must give them back in order.
            Assert.Equal(coats.Marks, CoatColours(switcher.Patterns[0], coats.Marks.Count));

            // Switching must reach the renderers of the whole figure; one left on the old material
            // would show a patch of the first coat.
            switcher.ApplyPattern(1);
            Assert.All(renderers, r => Assert.Same(switcher.Patterns[1], r.SharedMaterial));
            Assert.Equal(coats.Colours[1], CoatColours(switcher.Patterns[1], coats.Marks.Count));

            SceneObject.DestroyImmediate(animal);
        }
    }

    [Fact]
    public void Copies_of_an_animal_share_their_coats_and_every_coat_vertex_is_painted_from_them()
    {
        var first = CharacterAnimals.Cow(_kit);
        var second = CharacterAnimals.Cow(_kit);
        // Same compares references, not colours: two cows from one kit must hold the very same
        // material object, not equal copies.
        Assert.Same(
            first.GetComponent<AnimalPatternSwitcher>()!.Patterns[1],
            second.GetComponent<AnimalPatternSwitcher>()!.Patterns[1]
        );
        // No coat colour is left on the mesh: every one of them is the coat's to paint.
        foreach (var renderer in first.GetComponentsInChildren<MeshRenderer>())
            Assert.DoesNotContain(
                renderer.Mesh!.Colors,
                colour => CharacterAnimals.CowCoats.Marks.Contains(colour)
            );
        SceneObject.DestroyImmediate(first);
        SceneObject.DestroyImmediate(second);
    }

    /// <summary>
    /// Reads a coat back from its material's texture, where pixel x of row 0 holds the colour for
    /// mark x. Only this side of the comparison is rounded, so the expected colours must themselves
    /// be whole 255ths.
    /// </summary>
    private static Vector4[] CoatColours(Material material, int count)
    {
        var strip = material.GetTexture(ShaderProperties.MainTexture)!;
        return [.. Enumerable.Range(0, count).Select(x => Rounded(strip.GetPixel(x, 0)))];
    }

    // The strip holds bytes: compare at their precision.
    private static Vector4 Rounded(Vector4 colour) =>
        new Vector4(
            MathF.Round(colour.X * 255),
            MathF.Round(colour.Y * 255),
            MathF.Round(colour.Z * 255),
            MathF.Round(colour.W * 255)
        ) / 255;

    /// <summary>
    /// Turns 0 to 360 into -180 to 180, so a small backward turn reported as 350 counts as -10 and
    /// not as a huge swing.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>A foot watched on the walk: how high it rose, and how far it moved while planted.</summary>
    private sealed class Sole(SceneObject leg, float length)
    {
        /// <summary>
        /// Where the foot was at the last planted sample, or null while it is in the air. Clearing
        /// it on lift-off keeps the forward swing out of Slide.
        /// </summary>
        private Vector3? _planted;
        /// <summary>
        /// The largest float makes the first sample the lowest, so Lift begins at 0 whatever the
        /// ground's height.
        /// </summary>
        private float _lowest = float.MaxValue;

        public string Name => leg.Name;

        public float Lift { get; private set; }

        public float Slide { get; private set; }

        /// <summary>
        /// Call once after each host step. Planted is judged against the lowest height seen so far,
        /// so no ground level need be known beforehand.
        /// </summary>
        public void Sample()
        {
            // TransformPoint multiplies by the leg's scale, so the length is divided by it first.
            // With a length of 0.4 and a scale of 2, the local point is at -0.2 and lands 0.4
            // below the hip.
            var at = leg.Transform.TransformPoint(
                new Vector3(0, -length / leg.Transform.LocalScale.Y, 0)
            );
            _lowest = MathF.Min(_lowest, at.Y);
            Lift = MathF.Max(Lift, at.Y - _lowest);
            if (at.Y > _lowest + PlantedWithin)
            {
                _planted = null;
                return;
            }
            // Adds up the ground distance between neighbouring planted samples, leaving height
            // out. Drift forth and back therefore adds up and does not cancel. The first sample
            // after a landing has nothing to compare with and adds nothing.
            if (_planted is { } before)
                Slide += new Vector2(at.X - before.X, at.Z - before.Z).Length();
            _planted = at;
        }
    }
}
