using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// Animals that keep their place but not their pose: between spells of standing the cow grazes, swishes its tail
/// or looks round, the hen pecks, scratches or looks about, the sheep grazes, looks round or shakes its head,
/// picked afresh each time.
/// </summary>
public static class CharacterAnimals
{
    public const string IdleParameterName = "Idle";

    private const float Blend = 0.3f;

    public static SceneObject Cow(ModelMaterials materials) =>
        Animated(CowFigure.Build(materials), CowController());

    public static SceneObject Hen(ModelMaterials materials) =>
        Animated(HenFigure.Build(materials), HenController());

    public static SceneObject Sheep(ModelMaterials materials) =>
        Animated(SheepFigure.Build(materials), SheepController());

    public static AnimatorController CowController(Random? random = null) =>
        Controller(
            "Cow",
            CowClips.Stand(),
            [CowClips.Graze(), CowClips.Swish(), CowClips.Look()],
            random
        );

    public static AnimatorController HenController(Random? random = null) =>
        Controller(
            "Hen",
            HenClips.Stand(),
            [HenClips.Peck(), HenClips.Scratch(), HenClips.Look()],
            random
        );

    public static AnimatorController SheepController(Random? random = null) =>
        Controller(
            "Sheep",
            SheepClips.Stand(),
            [SheepClips.Graze(), SheepClips.Look(), SheepClips.Shake()],
            random
        );

    private static SceneObject Animated(SceneObject figure, AnimatorController controller)
    {
        figure.AddComponent<Animator>().Controller = controller;
        return figure;
    }

    /// <summary>Stands a spell, then plays the idle the resting state picked, then stands again.</summary>
    private static AnimatorController Controller(
        string name,
        AnimationClip standing,
        AnimationClip[] idles,
        Random? random
    )
    {
        var controller = new AnimatorController(name).AddParameter(
            IdleParameterName,
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var stand = layer
            .AddState(standing.Name, standing)
            .With(
                new RandomIdleBehaviour
                {
                    Parameter = IdleParameterName,
                    IdleCount = idles.Length,
                    Random = random ?? Random.Shared,
                }
            );
        for (var i = 0; i < idles.Length; i++)
        {
            var idle = layer.AddState(idles[i].Name, idles[i]);
            stand
                .AddTransition(idle)
                .When(IdleParameterName, ConditionMode.Equals, i + 1)
                .AfterExitTime()
                .Blending(Blend);
            idle.AddTransition(stand).AfterExitTime().Blending(Blend);
        }
        return controller;
    }
}
