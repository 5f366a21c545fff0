using Brindor.Content.Models.Characters;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Screens.Player;

/// <summary>
/// The player's figure as the screens show it: the island character's skeleton, dressed by a costume view from the
/// same catalogues, as a woman or a man, with an animator that idles and cheers on its "Activity".
/// </summary>
public static class PlayerPreviewFigures
{
    /// <summary>The animator's "Activity" of the level-up cheer.</summary>
    public const int CheerActivity = 5;

    /// <summary>The animator's "Activity" of a figure that greets the player: it waves, then stands by.</summary>
    public const int TalkActivity = 20;

    private const float Blend = 0.15f;

    public static SceneObject Build(PlayerLookCatalogues catalogues, bool female)
    {
        ArgumentNullException.ThrowIfNull(catalogues);
        var root = new SceneObject(female ? "Female" : "Male");
        var skeleton = Villager.Skeleton(root);
        root.AddComponent<Animator>().Controller = Controller();
        PlayerLooks.Dress(root, catalogues, female, skeleton.Transform);
        return root;
    }

    /// <summary>
    /// Stands idling; activity 1 idles once more and 5 cheers, either then standing again; 20 waves once and stands
    /// by until the activity changes.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Player preview").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Stand", VillagerClips.Idle());
        var idleClip = VillagerClips.Idle();
        idleClip.WrapMode = ClipWrapMode.Once;
        var idle = layer.AddState("Idle", idleClip);
        var cheer = layer.AddState(VillagerClips.CheerName, VillagerClips.Cheer());
        stand
            .AddTransition(idle)
            .When("Activity", ConditionMode.Equals, CharacterActivity.Idle)
            .Blending(Blend);
        stand
            .AddTransition(cheer)
            .When("Activity", ConditionMode.Equals, CheerActivity)
            .Blending(Blend);
        var talk = layer.AddState(WorkClips.WaveName, WorkClips.Wave());
        var standBy = layer.AddState("Stand by", VillagerClips.Idle());
        stand
            .AddTransition(talk)
            .When("Activity", ConditionMode.Equals, TalkActivity)
            .Blending(Blend);
        talk.AddTransition(standBy).AfterExitTime(1).Blending(Blend);
        standBy
            .AddTransition(stand)
            .When("Activity", ConditionMode.NotEqual, TalkActivity)
            .Blending(Blend);
        idle.AddTransition(stand).AfterExitTime(1);
        cheer.AddTransition(stand).AfterExitTime(1).Blending(Blend);
        return controller;
    }
}
