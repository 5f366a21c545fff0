using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// Animals that keep their place but not their pose: between spells of standing the cow grazes, swishes its tail
/// or looks round, picked afresh each time.
/// </summary>
public static class CharacterAnimals
{
    public const string IdleParameterName = "Idle";

    private const float Blend = 0.3f;

    public static SceneObject Cow(ModelMaterials materials)
    {
        var root = CowFigure.Build(materials);
        root.AddComponent<Animator>().Controller = CowController();
        return root;
    }

    /// <summary>Stands a spell, then plays the idle the resting state picked, then stands again.</summary>
    public static AnimatorController CowController(Random? random = null)
    {
        var controller = new AnimatorController("Cow").AddParameter(
            IdleParameterName,
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        AnimationClip[] idles = [CowClips.Graze(), CowClips.Swish(), CowClips.Look()];
        var stand = layer
            .AddState(CowClips.StandName, CowClips.Stand())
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
