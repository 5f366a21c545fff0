using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;
using Brindor.Game.Animals.Charts;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Animals;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Farming.Charts;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Templates;

namespace Brindor.Content.Shells.Kinds;

/// <summary>The trees of the farm: plots, animals and their troughs.</summary>
public static class FarmShells
{
    // The crop area handed to the crop view, in the plot model's own units: the bed inside its frame.
    private static readonly ColliderDefinition CropBed = new()
    {
        Type = ColliderType.Box,
        BoxSize = new Vector3(0.9f, 0.1f, 0.9f),
        Offset = new Vector3(0, 0.1f, 0),
    };

    // Metres between an animal's back and the middle of its bubble.
    private const float BubbleClearance = 0.6f;

    /// <summary>
    /// Shows its crop at the stage it has grown to. Empty or ripe, a tap starts the farming mode, in which a swipe
    /// of a seed sows it and a swipe of the scythe harvests it; growing, a tap shows its timer panel. Each change of crop runs
    /// the tree again, so the crop's looks are loaded anew.
    /// </summary>
    public static BaseStateChart Plot(ShellTree s) =>
        BuildingShells.Built(
            s,
            _ =>
                s.Add<FarmPlotUpdateCropStateChart>(u =>
                {
                    u.CropSizeCollider = CropBed;
                    u.CropUpdateState = s.Add<FarmPlotStateChoice>(t =>
                    {
                        t.PlantableState = InFarmingMode(s, s.Add<SeedActionStateChart>());
                        t.GrowingState = s.Tap(s.SkipTimer());
                        t.HarvestableState = InFarmingMode(s, s.Collect());
                    });
                })
        );

    // A swipe runs the action while the farming mode targets this object; otherwise a tap starts that mode.
    private static CropFarmingStateActiveChoice InFarmingMode(ShellTree s, BaseStateChart action) =>
        s.Add<CropFarmingStateActiveChoice>(c =>
        {
            c.ActiveState = s.Swipe(action);
            c.InactiveState = s.Tap(s.Add<StartCropFarmingStateChart>());
        });

    /// <summary>
    /// An animal shows what it needs or has; a tap collects its products or gift, shows its timer panel, offers
    /// the feed for its trough when it is hungry, or offers to wake it when it sleeps.
    /// </summary>
    public static BaseStateChart Animal(ShellTree s) =>
        BuildingShells.Built(s, view => Coated(s, AnimalNeeds(s, view)));

    /// <summary>
    /// An animal that potters about its spot on curves and stands a while between strolls; a tap makes it hop up
    /// startled, and does what it does for any animal.
    /// </summary>
    public static BaseStateChart PotteringAnimal(ShellTree s)
    {
        var root = s.Root;
        // The walk's speed reaches the figure's animator through these, which the roaming chart links to it.
        root.AddComponent<AnimatorAccess>();
        root.AddComponent<AnimatorBehaviorActor>();
        var walker = root.AddComponent<MovementBehaviorActor>();
        walker.MoveConfiguration = Potter;
        // Sees the other walkers, so the walk halts for one in the way.
        root.AddComponent<AgentRangeSensor>().MovementBehaviorActor = walker;
        root.AddComponent<EnvironmentSensor>();
        root.AddComponent<ClickSensor>();
        root.AddComponent<BehaviourTreeOwner>();
        return BuildingShells.Built(
            s,
            view =>
                s.Add<RoamingAnimalStateChart>(r =>
                {
                    r.Tree = AmbientAnimalTrees.Pottering;
                    r.ChildState = Coated(s, AnimalNeeds(s, view));
                })
        );
    }

    /// <summary>Short quick steps that ease in and out and turn on the spot when they must.</summary>
    private static AiMoveConfiguration Potter { get; } =
        new()
        {
            // Half a sheep's length; a hen is smaller, but keeps the same berth.
            AgentSize = 0.3f,
            Acceleration = 1.5f,
            Deceleration = 1.5f,
            MinSpeed = 0.05f,
            SpeedByCurveRadius = AnimationCurve.Linear(0, 0.5f, 1, 1),
            AvoidTurnOnSpot = false,
            MaxAngularSpeed = 360,
            AngularAcceleration = 900,
            AngularDeceleration = 900,
            // Bends sized for a few steps about a feeder.
            ControlPointLength = 0.25f,
            MinFullSpeedRadius = 0.6f,
            OptimalTurnRadius = 0.2f,
            MinimalTurnRadius = 0.1f,
        };

    // Wears the coat its zone record names, and changes it when the zone does, while the animal's own tree runs.
    private static AnimalPatternStateChart Coated(ShellTree s, BaseStateChart animal) =>
        s.Add<AnimalPatternStateChart>(p => p.PatternApplied = animal);

    private static AnimalStateChart AnimalNeeds(
        ShellTree s,
        Game.World.Views.LoadViewStateChart view
    ) =>
        s.Add<AnimalStateChart>(t =>
        {
            t.LoadViewState = view;
            // Metres above the animal's foot: the bubble floats clear of its back.
            t.BubblePosition = new Vector2(0, s.Look.Height + BubbleClearance);
            t.Preview = s.Stay();
            t.Collectable = s.Tap(s.Collect());
            t.Producing = s.Tap(s.SkipTimer());
            t.NoFeed = s.Tap(s.Add<StartFeedingStateChart>());
            t.GiftReady = s.Tap(s.Collect());
            t.Sleeping = s.Tap(
                s.OpenScreen(s.Services.Screens?.TypeOf(AnimalFeedingScreens.Exhausted))
            );
        });

    /// <summary>
    /// A trough shows whether it holds feed; empty, a tap starts the feeding mode, in which a swipe fills it;
    /// filled, a tap shows what its area holds.
    /// </summary>
    public static BaseStateChart Trough(ShellTree s) =>
        s.View(view =>
            s.WhileExists(
                s.Blocking(
                    s.Add<FeedingSlotStateChoice>(t =>
                    {
                        t.FeedingSlotView = view;
                        t.EmptySlot = InFarmingMode(s, s.Add<FeedActionStateChart>());
                        t.FilledSlot = s.Tap(
                            s.OpenScreen(
                                s.Services.Screens?.TypeOf(AnimalFeedingScreens.FeedingSlotInfo)
                            )
                        );
                    })
                )
            )
        );
}
