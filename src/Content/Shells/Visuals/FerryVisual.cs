using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Props;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Boat.Views;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The cargo boat at its jetty: the hull afloat that sails off and back, three crates on deck with their loaded
/// goods, ticks and lids, the captain who steps onto the jetty while the boat boards, the signboard on the jetty,
/// and the jetty itself, which runs west to the beach.
/// </summary>
public static class FerryVisual
{
    public const string HullPath = "Hull";
    public const string CaptainPath = "Captain";

    private const float SailSeconds = 4;
    private const float StepSeconds = 1.2f;
    private const float SlotSize = 0.11f;

    // Heights in model units from the ground where characters walk: the boat lies moored out on the water,
    // which stands this far below the meadow, and the jetty's deck a little above the water.
    private const float WaterLine = -0.6f / ShellLook.WorldScale;
    private const float JettyTop = -0.3f / ShellLook.WorldScale;

    /// <summary>How high the boat's waterline lies in its own model.</summary>
    private const float HullDraught = 0.2f;

    private const float DeckHeight = 0.5f;

    // Out to sea along x, far enough to leave the island's shore, and a little down into the water.
    private static readonly Vector3 AwayOffset = new(14, -0.3f, 0);
    private static readonly Vector3 AshoreOffset = new(
        -1.1f,
        JettyTop - (WaterLine - HullDraught + DeckHeight),
        0.3f
    );
    private static readonly float[] CrateZ = [-0.75f, -0.2f, 0.35f];

    /// <summary>
    /// Degrees the boat's camera is turned about the upright, from its bow towards the jetty's side: it looks straight
    /// across the deck from over the jetty, so the crates stand side by side before the sail, evenly spaced, the
    /// third at the left.
    /// </summary>
    private const float FramingYaw = 90;

    /// <summary>
    /// Degrees the boat's camera looks down: steeply enough that, close as it comes to spread the crates apart, the
    /// jetty's posts and signboard stay below its sight of the deck.
    /// </summary>
    private const float FramingPitch = 55;

    private const float CrateX = -0.15f;

    /// <summary>Half a crate's footprint, lid included, across and along the deck.</summary>
    private static readonly Vector2 CrateHalfFootprint = new(0.2f, 0.22f);

    /// <summary>How high over the deck a crate's bubble stands: on the closed lid.</summary>
    private const float CrateAnchorHeight = 0.4f;

    // The crates on deck with their lids, in the boat's own space, as they are placed: what its camera frames.
    private static Bounds CrateRow()
    {
        var deck = WaterLine - HullDraught + DeckHeight;
        var low = new Vector3(
            CrateX - CrateHalfFootprint.X,
            deck,
            CrateZ[0] - CrateHalfFootprint.Y
        );
        var high = new Vector3(
            CrateX + CrateHalfFootprint.X,
            deck + CrateAnchorHeight,
            CrateZ[^1] + CrateHalfFootprint.Y
        );
        return Bounds.FromMinMax(low, high);
    }

    private static readonly WorldSoundSpec Surf = new(
        Sounds.WorldSounds.Surf,
        NearMetres: 15,
        FarMetres: 60,
        Loop: true,
        MinPauseSeconds: 1,
        MaxPauseSeconds: 4
    );

    // The beach end of the jetty, west of the boat, and how far round it in model units the surf is heard.
    private static readonly Vector3 SurfCentre = new(-3, 0, 0);
    private const float SurfReach = 8;

    public static SceneObject Build(VisualKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var materials = kit.Materials;
        var root = new SceneObject("Boat");
        // Everything moored stays level with the meadow, though the boat's cell lies out over the sea bed.
        var moored = new SceneObject("Moored", root);
        moored.AddComponent<AtWalkingLevel>();
        var sailing = new SceneObject(HullPath, moored);
        // The sailing moves the hull; below it, the boat lies low in the water.
        var hull = new SceneObject("Afloat", sailing);
        hull.Transform.LocalPosition = new Vector3(0, WaterLine - HullDraught, 0);
        var model = Props.Boat();
        var boat = materials.Show(new SceneObject("Body", hull), model);
        // The surf on the beach is heard by whoever walks down to the jetty.
        WorldSoundArea.Add(root, kit.Services, Surf, SurfCentre, SurfReach);
        var ferry = root.AddComponent<FerryView>();
        ferry.BoatMesh = boat;
        // The ferry's own camera frames the row of crates where the boat lies moored, in a band above the boat
        // window's panel, so that each crate's bubble can stand over it.
        var framing = new SceneObject("Framing", moored);
        framing.Transform.LocalRotation = Angles.FromEuler(0, FramingYaw, 0);
        var crates = CrateRow();
        var back = Quaternion.Inverse(framing.Transform.LocalRotation);
        InteractionFraming.AddAbovePanel(
            root,
            [.. crates.GetCorners().Select(corner => Vector3.Transform(corner, back))],
            Vector3.Transform(crates.Center, back),
            Screens.Boat.BoatWindowTemplate.CrateBand,
            FramingPitch,
            framing
        );

        var lids = new List<MeshRenderer>();
        var ticks = new List<Transform>();
        var slots = new List<Transform>();
        var progress = new List<Transform>();
        var anchors = new List<Transform>();
        for (var crate = 0; crate < CrateZ.Length; crate++)
        {
            var at = new Vector3(CrateX, WaterLine - HullDraught + DeckHeight, CrateZ[crate]);
            var anchor = new SceneObject("Anchor" + crate, hull);
            // Placed as the crates are, in the boat's own space; the hull carries it as it sails.
            anchor.Transform.Position = at + new Vector3(0, CrateAnchorHeight, 0);
            anchors.Add(anchor.Transform);
            var box = materials.Place(Crate(), at, parent: hull);
            box.Name = "Crate" + crate;
            var lid = materials.Place(Lid(), at + new Vector3(0, 0.32f, 0), parent: hull);
            lid.Name = "Lid" + crate;
            lids.Add(lid.GetComponent<MeshRenderer>()!);
            // A loaded crate's tick floats over it, turned to the camera so it reads from anywhere.
            var tick = materials.Place(FacingTick(), at + new Vector3(0, 0.55f, 0), parent: hull);
            tick.Name = "Tick" + crate;
            tick.AddComponent<Game.Views.Behaviours.BillboardAlignTransform>();
            ticks.Add(tick.Transform);
            var fill = new SceneObject("Progress" + crate, hull);
            progress.Add(fill.Transform);
            for (var slot = 0; slot < FerryView.SlotsPerCrate; slot++)
            {
                var good = materials.Place(
                    Good(slot),
                    at + new Vector3(0, 0.3f, (slot - 1) * SlotSize * 1.3f),
                    parent: fill
                );
                good.Name = "Slot" + slot;
                slots.Add(good.Transform);
            }
        }
        ferry.CrateUIAnchors = [.. anchors];
        ferry.Lids = [.. lids];
        ferry.CompleteTick = [.. ticks];
        ferry.FillSlots = [.. slots];
        ferry.FillProgress = [.. progress];
        ferry.Set3dUIActive(false);

        var voyage = sailing.AddComponent<Animator>();
        voyage.Controller = SailingController();
        sailing.AddComponent<FerryAnimatorView>();
        ferry.Animator = voyage;

        var captain = materials.Place(
            Captain(),
            new Vector3(0.1f, WaterLine - HullDraught + DeckHeight, 0.8f),
            parent: moored
        );
        captain.Name = CaptainPath;
        var walking = captain.AddComponent<Animator>();
        walking.Controller = CaptainController(captain.Transform.LocalPosition);
        captain.AddComponent<BoatCharacterAnimatorView>();
        ferry.BoatCaptainAnimator = walking;

        SignboardVisual.Build(kit, moored, new Vector3(-1.1f, JettyTop, -1.1f), ferry);
        JettyVisual.Build(kit, moored, JettyTop);
        return root;
    }

    /// <summary>Activity 1 sails off and stays away, 2 comes back and stays; the triggers jump to either end.</summary>
    public static AnimatorController SailingController()
    {
        var controller = new AnimatorController("Ferry")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("ArriveInstantly", AnimatorParameterType.Trigger)
            .AddParameter("LeaveInstantly", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var docked = layer.AddState("Docked", Hold("Docked", Vector3.Zero, 1));
        var departing = layer.AddState(
            "Departing",
            Sail("Departing", Vector3.Zero, AwayOffset, 1, 0)
        );
        var away = layer.AddState("Away", Hold("Away", AwayOffset, 0));
        var arriving = layer
            .AddState("Arriving", Sail("Arriving", AwayOffset, Vector3.Zero, 0, 1))
            .With(new ArrivalNotice());
        layer.DefaultState = docked;
        docked
            .AddTransition(departing)
            .When("Activity", ConditionMode.Equals, FerryView.DepartAnimation);
        departing.AddTransition(away).AfterExitTime(1);
        away.AddTransition(arriving)
            .When("Activity", ConditionMode.Equals, FerryView.ArriveAnimation);
        arriving.AddTransition(docked).AfterExitTime(1);
        layer.AddAnyStateTransition(docked).When("ArriveInstantly", ConditionMode.If);
        layer.AddAnyStateTransition(away).When("LeaveInstantly", ConditionMode.If);
        return controller;
    }

    /// <summary>Activity 2 steps ashore and waits there, 1 steps back aboard, which lets the boat leave.</summary>
    public static AnimatorController CaptainController(Vector3 aboard)
    {
        var ashore = aboard + AshoreOffset;
        var controller = new AnimatorController("Captain").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var onBoard = layer.AddState("OnBoard", Stand("OnBoard", aboard));
        var goAshore = layer.AddState("GoAshore", Walk("GoAshore", aboard, ashore));
        var waiting = layer.AddState("Ashore", Stand("Ashore", ashore));
        var goAboard = layer
            .AddState("GoAboard", Walk("GoAboard", ashore, aboard))
            .With(new AboardNotice());
        layer.DefaultState = onBoard;
        onBoard
            .AddTransition(goAshore)
            .When("Activity", ConditionMode.Equals, FerryView.BoatCaptainGoingOffshoreAnimation);
        goAshore.AddTransition(waiting).AfterExitTime(1);
        goAshore
            .AddTransition(goAboard)
            .When("Activity", ConditionMode.Equals, FerryView.BoatCaptainGoingBackToBoatAnimation);
        waiting
            .AddTransition(goAboard)
            .When("Activity", ConditionMode.Equals, FerryView.BoatCaptainGoingBackToBoatAnimation);
        goAboard.AddTransition(onBoard).AfterExitTime(1);
        return controller;
    }

    private static AnimationClip Hold(string name, Vector3 at, float scale)
    {
        var clip = new AnimationClip(name, 1, ClipWrapMode.Loop);
        clip.Add(
            Position(
                AnimationCurve.Constant(at.X),
                AnimationCurve.Constant(at.Y),
                AnimationCurve.Constant(at.Z)
            )
        );
        clip.Add(Scale(AnimationCurve.Constant(scale)));
        return clip;
    }

    private static AnimationClip Sail(
        string name,
        Vector3 from,
        Vector3 to,
        float fromScale,
        float toScale
    )
    {
        var clip = new AnimationClip(name, SailSeconds, ClipWrapMode.Once);
        clip.Add(
            Position(
                AnimationCurve.EaseInOut(0, from.X, SailSeconds, to.X),
                AnimationCurve.EaseInOut(0, from.Y, SailSeconds, to.Y),
                AnimationCurve.EaseInOut(0, from.Z, SailSeconds, to.Z)
            )
        );
        // Shrinks into the distance and is gone by the end, so the empty jetty shows while it is away.
        clip.Add(Scale(AnimationCurve.EaseInOut(0, fromScale, SailSeconds, toScale)));
        return clip;
    }

    private static AnimationClip Stand(string name, Vector3 at)
    {
        var clip = new AnimationClip(name, 1, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                "",
                TransformChannel.Position,
                AnimationCurve.Constant(at.X),
                AnimationCurve.Constant(at.Y),
                AnimationCurve.Constant(at.Z)
            )
        );
        return clip;
    }

    private static AnimationClip Walk(string name, Vector3 from, Vector3 to)
    {
        var clip = new AnimationClip(name, StepSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                "",
                TransformChannel.Position,
                AnimationCurve.Linear(0, from.X, StepSeconds, to.X),
                // A hop down onto the jetty or up onto the deck.
                new AnimationCurve(
                    new Keyframe(0, from.Y),
                    new Keyframe(StepSeconds / 2, Math.Max(from.Y, to.Y) + 0.15f),
                    new Keyframe(StepSeconds, to.Y)
                ),
                AnimationCurve.Linear(0, from.Z, StepSeconds, to.Z)
            )
        );
        return clip;
    }

    private static TransformCurve Position(AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        new("", TransformChannel.Position, x, y, z);

    private static TransformCurve Scale(AnimationCurve curve) =>
        new("", TransformChannel.Scale, curve, curve, curve);

    private static Mesh Crate() =>
        new ModelKit(3, 0.015f)
            .Block(new(0, 0.14f, 0), new(0.36f, 0.28f, 0.4f), Palette.Timber, 0.02f)
            .Block(new(0, 0.14f, 0), new(0.38f, 0.05f, 0.42f), Palette.DarkWood, 0.01f)
            .Build("Crate");

    private static Mesh Lid() =>
        new ModelKit(4, 0.01f)
            .Block(new(0, 0.02f, 0), new(0.4f, 0.05f, 0.44f), Palette.Oak, 0.015f)
            .Build("Lid");

    private static Mesh Tick() =>
        new ModelKit(5, 0)
            .Block(new(0, 0.08f, -0.04f), new(0.05f, 0.16f, 0.05f), Palette.Leaf, 0.01f, 35)
            .Block(new(0, 0.12f, 0.06f), new(0.05f, 0.26f, 0.05f), Palette.Leaf, 0.01f, -25)
            .Build("Tick");

    /// <summary>A tick drawn in the x-y plane, its face towards -z, where a camera-facing object looks from.</summary>
    private static Mesh FacingTick() =>
        new ModelKit(5, 0)
            .Beam(new(-0.11f, 0.13f, 0), new(-0.03f, 0.04f, 0), 0.06f, Palette.Leaf)
            .Beam(new(-0.05f, 0.03f, 0), new(0.13f, 0.27f, 0), 0.06f, Palette.Leaf)
            .Build("Facing tick");

    private static Mesh Good(int slot) =>
        new ModelKit(6 + slot, 0.01f)
            .Block(
                new(0, SlotSize / 2, 0),
                new(SlotSize, SlotSize, SlotSize),
                slot switch
                {
                    0 => Palette.Butter,
                    1 => Palette.Poppy,
                    _ => Palette.Moss,
                },
                0.02f
            )
            .Build("Good" + slot);

    private static Mesh Captain() =>
        new ModelKit(12, 0.01f)
            .Block(new(0, 0.22f, 0), new(0.2f, 0.3f, 0.16f), Palette.Denim, 0.04f)
            .Block(new(0, 0.47f, 0), new(0.16f, 0.16f, 0.16f), Palette.Skin, 0.05f)
            .Block(new(0, 0.58f, 0), new(0.2f, 0.06f, 0.2f), Palette.DarkWood, 0.02f)
            .Block(new(0, 0.04f, 0), new(0.18f, 0.08f, 0.14f), Palette.Boot, 0.02f)
            .Build("Captain");

    /// <summary>Tells the ferry its arrival is over when the animator leaves the arriving state.</summary>
    private sealed class ArrivalNotice : AnimatorStateBehaviour
    {
        public override void OnStateExit(
            Animator animator,
            AnimatorStateInfo state,
            int layerIndex
        ) => animator.SceneObject.GetComponent<FerryAnimatorView>()?.AnimationFinishedEvent();
    }

    /// <summary>Tells the ferry the captain is aboard when the animator leaves the walk back.</summary>
    private sealed class AboardNotice : AnimatorStateBehaviour
    {
        public override void OnStateExit(
            Animator animator,
            AnimatorStateInfo state,
            int layerIndex
        ) =>
            animator.SceneObject.GetComponent<BoatCharacterAnimatorView>()?.BoatReadyForDeparture();
    }
}
