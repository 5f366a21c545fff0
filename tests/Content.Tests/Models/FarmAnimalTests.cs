using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Tests.Support;
using Brindor.Engine.Animation;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Tests.Models;

[Collection(EngineStatics.Name)]
public sealed class FarmAnimalTests : IDisposable
{
    private const float StepSeconds = 0.1f;
    private const int Steps = 1200;

    private readonly HeadlessHost _host = new();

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
                [HenClips.StandName, HenClips.PeckName, HenClips.ScratchName, HenClips.LookName],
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
        var (figure, controller) = animal switch
        {
            "cow" => (
                CowFigure.Build(new ModelMaterials()),
                CharacterAnimals.CowController(new Random(3))
            ),
            "hen" => (
                HenFigure.Build(new ModelMaterials()),
                CharacterAnimals.HenController(new Random(5))
            ),
            _ => (
                SheepFigure.Build(new ModelMaterials()),
                CharacterAnimals.SheepController(new Random(5))
            ),
        };
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        var head = figure.FindChild(headPath)!.Transform;
        var other = figure.FindChild(otherPath)!.Transform;
        var seen = new HashSet<string>();
        var (lowestNose, widestLook, widestOther) = (0f, 0f, 0f);

        for (var i = 0; i < Steps; i++)
        {
            _host.Step(1, StepSeconds);
            seen.Add(animator.GetCurrentStateInfo(0).State?.Name ?? "");
            lowestNose = MathF.Min(lowestNose, Signed(head.LocalEulerAngles.X));
            widestLook = MathF.Max(widestLook, MathF.Abs(Signed(head.LocalEulerAngles.Y)));
            var turn = other.LocalEulerAngles;
            widestOther = MathF.Max(
                widestOther,
                MathF.Max(MathF.Abs(Signed(turn.X)), MathF.Abs(Signed(turn.Z)))
            );
        }

        Assert.Superset(idles.ToHashSet(), seen);
        Assert.True(lowestNose < -30, $"the {animal}'s nose went down to {lowestNose}");
        Assert.True(widestLook > 30, $"the {animal}'s head turned {widestLook}");
        Assert.True(widestOther > otherDegrees, $"the {animal}'s {otherPath} moved {widestOther}");
    }

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
