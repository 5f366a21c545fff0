using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Production;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Taps on things in the world as a player makes them: the view is dragged until the thing shows, a character
/// met for the first time is heard out, and a price shown over the thing is tapped again to pay it.
/// </summary>
internal static class Tapping
{
    // Frames for a bubble or screen to answer a tap before the player looks again.
    private const int AnswerFrames = 20;

    // How near the middle of the view, as a share of the way to its edge, a player drags what the HUD hides.
    private const float NearMiddle = 0.2f;

    // Bubbles of ready goods a player takes out of the way of a tap, its own and its neighbours'.
    private const int BubblesTaken = 3;

    /// <summary>The thing's shell in the world, once it stands there; a thing under the cloud no one can reach.</summary>
    public static SceneObject Shell(HeadlessPlayer player, EntityId entity)
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        if (!stage.UnveilInfo.IsEntityUnveiled(entity))
            throw new PlaythroughException(
                $"The {stage.ZoneType.Get(entity)} {entity} lies under the cloud, where no tap reaches it."
            );
        return player.Await(
            () => player.Game.Main.WorldAssetService.GetWorldObject(entity),
            $"{entity} to stand in the world"
        );
    }

    /// <summary>Taps the thing; an introduction it starts is read, and the thing tapped again after it.</summary>
    public static void Tap(HeadlessPlayer player, EntityId entity)
    {
        CloseStray(player, entity);
        Press(player, entity);
        player.Step(AnswerFrames);
        // The press may have landed on a neighbour, which opened its own screen over the island; a player closes
        // that and presses again.
        if (CloseStray(player, entity))
        {
            Press(player, entity);
            player.Step(AnswerFrames);
        }
        // An animal walking by may take the tap and offer its feed; a player puts that away and taps again.
        var farm = new FarmView(player);
        if (
            farm.PanelOpen
            && player.Game.Main.WorldObjectSelectionService.GetSelectedObject() != entity
        )
        {
            player.Tap(farm.Done);
            player.WaitUntil(() => !farm.PanelOpen, "the farming panel to close");
            Press(player, entity);
            player.Step(AnswerFrames);
        }
        if (HeadlessPlayer.Shown<NpcDialogView>() is { CurrentDialogIndex: > 0 })
        {
            Introductions.ReadShown(player);
            Press(player, entity);
            player.Step(AnswerFrames);
        }
    }

    // A chest's sign stands over the chest and takes a tap for it; a player taps the sign where it shows.
    private static void Press(HeadlessPlayer player, EntityId entity)
    {
        var shell = Shell(player, entity);
        player.BringIntoView(shell.Transform.Position);
        if (ChestSign(entity) is { } sign && HeadlessPlayer.TakesTaps(sign))
        {
            player.Tap(sign);
            return;
        }
        player.Step(AnswerFrames);
        Reveal(player, shell, entity);
        player.Tap(shell);
    }

    /// <summary>
    /// Gets a tap's way to the thing clear as a player does: bubbles over it taken, the view zoomed in on it and
    /// turned to look past what stands in front.
    /// </summary>
    public static void Reveal(HeadlessPlayer player, SceneObject shell, EntityId entity)
    {
        Uncover(player, shell, entity);
        // Neighbours standing close, as two cows at the trough, may hide each other behind their bubbles; a
        // player zooms in until the thing shows between them.
        for (var zoom = 0; zoom < ZoomSteps && !player.TryScreenPointOf(shell, out _); zoom++)
        {
            player.Wheel(player.ScreenPointOf(shell.Transform.Position, shell.Name), ZoomInNotches);
            player.Step(AnswerFrames);
            player.BringIntoView(shell.Transform.Position);
            Uncover(player, shell, entity);
        }
        LookAround(player, shell);
    }

    /// <summary>
    /// Bubbles keep their size on screen as the view closes in, so neighbours' bubbles lying over one another part
    /// when a player zooms in on them; returns how many times the view was zoomed in.
    /// </summary>
    public static int Part(HeadlessPlayer player, RectTransform bubble, Vector3 over)
    {
        var zoomed = 0;
        while (
            zoomed < ZoomSteps
            && bubble.SceneObject.ActiveInHierarchy
            && !HeadlessPlayer.TakesTaps(bubble)
            && InWindow(player, HeadlessPlayer.ScreenPointOf(bubble))
        )
        {
            player.Wheel(HeadlessPlayer.ScreenPointOf(bubble), ZoomInNotches);
            player.Step(AnswerFrames);
            player.BringIntoView(over);
            zoomed++;
        }
        return zoomed;
    }

    /// <summary>The bubble over the animal as it shows now: widgets are given back as they leave the window and reused.</summary>
    public static RectTransform? AnimalBubble(EntityId animal) =>
        FarmView.BubbleOver(animal)?.ItemTransform;

    /// <summary>Zooms the view back out as far as <see cref="Part"/> zoomed it in, so the island shows as before.</summary>
    public static void ZoomBack(HeadlessPlayer player, int zoomed)
    {
        if (zoomed == 0)
            return;
        player.Wheel(player.Centre, -zoomed * ZoomInNotches);
        player.Step(AnswerFrames);
    }

    private static bool InWindow(HeadlessPlayer player, Vector2 point) =>
        point.X >= 0
        && point.Y >= 0
        && point.X < player.WindowWidth
        && point.Y < player.WindowHeight;

    /// <summary>
    /// A building or a bubble in front can hide all of a thing seen from the middle of the view; seen from nearer
    /// an edge of the view the camera looks past it, so a player drags the thing there until some of it shows.
    /// </summary>
    private static void LookAround(HeadlessPlayer player, SceneObject shell)
    {
        foreach (var (x, y) in LookoutShares)
        {
            if (player.TryScreenPointOf(shell, out _))
                return;
            var reach = player.Centre * LookoutReach;
            player.BringTo(shell.Transform.Position, player.Centre + new Vector2(x, y) * reach);
            player.Step(AnswerFrames);
        }
        // None of them showed it: the middle of the view is where the tap's wait looks again.
        if (!player.TryScreenPointOf(shell, out _))
            player.BringIntoView(shell.Transform.Position, NearMiddle);
    }

    // How far from the middle towards the edge a player drags a hidden thing to look past what stands in front, as
    // a share of the way; within the share the tap's own view keeps.
    private const float LookoutReach = 0.6f;

    // Where, as shares of that way, a player looks from: low in the view first (screen y runs up), where the
    // camera looks down over what stands in front.
    private static readonly (float X, float Y)[] LookoutShares =
    [
        (0, -1),
        (-1, -1),
        (1, -1),
        (-1, 0),
        (1, 0),
        (0, 1),
    ];

    // Wheel notches that set close neighbours well apart on screen, while their bubbles keep their size.
    private const int ZoomInNotches = 4;

    // How many such zooms a player tries before the view is as close as it goes.
    private const int ZoomSteps = 3;

    /// <summary>
    /// What a building or animal, this one or its neighbour, has ready floats over it and can hide all of it; a
    /// player takes that first.
    /// </summary>
    public static void Uncover(HeadlessPlayer player, SceneObject shell, EntityId entity)
    {
        for (var taken = 0; taken < BubblesTaken && !player.TryScreenPointOf(shell, out _); taken++)
        {
            var over = player.BubbleOver(shell);
            if (
                ReadyOver(over, entity) is not { } bubble
                || !HeadlessPlayer.TakesTaps(bubble)
                || !HoldsGoods(player, bubble)
            )
                break;
            player.Tap(bubble);
            // What has more ready keeps its bubble up; the next round takes that too.
            for (
                var frame = 0;
                frame < OpeningFrames
                    && ReadyOver(over, entity) is { } left
                    && HeadlessPlayer.TakesTaps(left);
                frame++
            )
                player.Step();
        }
        // A tap that took a workshop's bubble may have opened the workshop's screen over the island; a player
        // closes that and taps on.
        CloseWorkshop(player);
    }

    /// <summary>
    /// Closes a building's stages or workshop screen that stands over the island for another thing than the one
    /// about to be tapped, as a player presses Close on a screen they did not mean to open.
    /// </summary>
    public static bool CloseStray(HeadlessPlayer player, EntityId entity)
    {
        if (
            HeadlessPlayer.Shown<BuildingStagesScreen>() is { CloseButton: { } stagesClose } stages
            && stages.BuildingId != entity
        )
        {
            CloseWhenItTakesTaps<BuildingStagesScreen>(player, stagesClose.SceneObject.GetRect());
            return true;
        }
        if (
            HeadlessPlayer.Shown<ProductionScreenView>()
                is { CloseScreenButtons: [var workshopClose, ..] } workshop
            && workshop.Building != entity
        )
        {
            CloseWhenItTakesTaps<ProductionScreenView>(player, workshopClose.SceneObject.GetRect());
            return true;
        }
        return false;
    }

    // A screen still opening lets a press on its Close button through to nothing; a player waits until it takes one.
    private static void CloseWhenItTakesTaps<T>(HeadlessPlayer player, RectTransform close)
        where T : Component
    {
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(close),
            $"{typeof(T).Name}'s Close to take a press"
        );
        Close<T>(player, close);
    }

    private static void CloseWorkshop(HeadlessPlayer player)
    {
        if (HeadlessPlayer.Shown<ProductionScreenView>() is { CloseScreenButtons: [var close, ..] })
            Close<ProductionScreenView>(player, close.SceneObject.GetRect());
    }

    /// <summary>
    /// A workshop's bubble stays up a moment after its last goods are taken, and a tap on it then opens the
    /// workshop's screen; a player taps it only while the workshop has goods ready.
    /// </summary>
    private static bool HoldsGoods(HeadlessPlayer player, RectTransform bubble)
    {
        if (
            bubble.SceneObject.GetComponentInParent<FinishedProductionOverlayItemView>()
            is not { } view
        )
            return true;
        var building = view.OverlayId.EntityId;
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        return !stage.ZoneType.Get(building).HasArchetypeType(ZoneArchetype.ProductionBuilding)
            || stage
                .ProductionBuilding.GetFinishedProductions(
                    stage.Production.GetAllProductions(building),
                    player.Game.Main.TimeService.GetDateTimeNow()
                )
                .Count > 0;
    }

    // The part of the bubble lying over the thing that takes what is ready; the thing's own bubble otherwise.
    private static RectTransform? ReadyOver(GameWorldOverlayItemView? over, EntityId entity) =>
        over switch
        {
            AnimalFeedbackView animal when FarmView.Showing(animal) == WaitingProducts =>
                animal.ItemTransform,
            { OverlayId: { OverlayType: GameWorldOverlayType.FinishedProductions } ready } =>
                ReadyBubble(ready.EntityId),
            _ => ReadyBubble(entity),
        };

    // The groups an animal's bubble shows while its goods, or a gift, wait to be collected.
    private const string WaitingProducts = "Waiting products";
    private const string Gift = "Gift";

    private static RectTransform? ReadyBubble(EntityId entity) =>
        (
            HeadlessPlayer
                .Shown<GameWorldOverlayView>()
                ?.GetShownItem(new OverlayId(entity, GameWorldOverlayType.FinishedProductions))
            as FinishedProductionOverlayItemView
        )?.Button?.SceneObject.GetRect();

    private static RectTransform? ChestSign(EntityId entity) =>
        HeadlessPlayer
            .Shown<GameWorldOverlayView>()
            ?.GetShownItem(new OverlayId(entity, GameWorldOverlayType.ChestIndicator))
            ?.SceneObject.GetRect();

    /// <summary>
    /// Taps the thing, and then the price the tap shows over it, to pay that: clearing, or opening a chest. What
    /// costs nothing goes at the first tap.
    /// </summary>
    public static void TapAndPay(HeadlessPlayer player, EntityId entity)
    {
        Tap(player, entity);
        AwaitCost(player, entity);
        if (!CostShown(player, entity))
            return;
        // The prices of close neighbours push one another aside as they come up, and one sliding under the finger
        // would take the tap; a player taps the price of the thing meant once the prices stand still.
        if (AtRest(player, entity) is { } price)
            player.Tap(price);
        else
            Press(player, entity);
    }

    private static RectTransform? Price(EntityId entity) =>
        (
            HeadlessPlayer
                .Shown<GameWorldOverlayView>()
                ?.GetShownItem(new OverlayId(entity, GameWorldOverlayType.EnergyCost))
            as BubbleCostOverlayItemView
        )?.Button?.SceneObject.GetRect();

    private static RectTransform? AtRest(HeadlessPlayer player, EntityId entity)
    {
        Vector2? last = null;
        var still = 0;
        for (var frame = 0; frame < OpeningFrames; frame++)
        {
            if (Price(entity) is not { } price || !HeadlessPlayer.TakesTaps(price))
            {
                still = 0;
                last = null;
            }
            else
            {
                var at = HeadlessPlayer.ScreenPointOf(price);
                still = at == last ? still + 1 : 0;
                last = at;
                if (still >= StillFrames)
                    return price;
            }
            player.Step();
        }
        return null;
    }

    // Frames a price must stand still before a player trusts it under the finger.
    private const int StillFrames = 10;

    /// <summary>
    /// Collects what the thing holds ready: its bubble is tapped where one shows over it, as it stands in the way
    /// of a tap on the thing itself; otherwise the thing is tapped, and paid for if it asks.
    /// </summary>
    public static void Collect(HeadlessPlayer player, EntityId entity)
    {
        var shell = Shell(player, entity);
        player.BringIntoView(shell.Transform.Position);
        player.Step(AnswerFrames);
        if (
            HeadlessPlayer
                .Shown<GameWorldOverlayView>()
                ?.GetShownItem(new OverlayId(entity, GameWorldOverlayType.FinishedProductions))
            is FinishedProductionOverlayItemView { Button: { } button }
        )
        {
            var own = button.SceneObject.GetRect();
            // A bubble near the edge of the view may lie under the HUD's buttons; a player drags it to the middle.
            if (!HeadlessPlayer.TakesTaps(own))
            {
                player.BringIntoView(shell.Transform.Position, NearMiddle);
                player.Step(AnswerFrames);
            }
            // A neighbour's bubble may lie over it; a player takes what that one offers first.
            for (
                var taken = 0;
                taken < BubblesTaken
                    && !HeadlessPlayer.TakesTaps(own)
                    && ReadyOver(HeadlessPlayer.BubbleOver(own), entity) is { } over
                    && over != own
                    && HeadlessPlayer.TakesTaps(over)
                    && HoldsGoods(player, over);
                taken++
            )
            {
                player.Tap(over);
                player.Step(AnswerFrames);
            }
            var zoomed = Part(player, own, shell.Transform.Position);
            // Still under another: the workshop itself hands over what it holds ready at a tap, and may open its
            // screen after, which a player closes.
            if (HeadlessPlayer.TakesTaps(own))
                player.Tap(own);
            else
            {
                TapAndPay(player, entity);
                player.Step(AnswerFrames);
                CloseWorkshop(player);
            }
            ZoomBack(player, zoomed);
        }
        // An animal's goods, or its gift, show in its own bubble, which a neighbour's bubble may leave in sight
        // when the animal itself is not; zoomed in, the two part.
        else if (
            FarmView.BubbleOver(entity) is { ItemTransform: { } goods } animal
            && FarmView.Showing(animal) is WaitingProducts or Gift
        )
        {
            // An animal walks: its bubble may have come to lie under the HUD's buttons, so it is dragged mid-view.
            if (!HeadlessPlayer.TakesTaps(goods))
            {
                player.BringIntoView(shell.Transform.Position, NearMiddle);
                player.Step(AnswerFrames);
            }
            // A bubble that left the window while the view moved is given back, and the animal's bubble that
            // comes up again may be another of the widgets: the player looks for it anew each time.
            var zoomed = Part(player, AnimalBubble(entity) ?? goods, shell.Transform.Position);
            if (AnimalBubble(entity) is { } shown && HeadlessPlayer.TakesTaps(shown))
                player.Tap(shown);
            else
                TapAndPay(player, entity);
            ZoomBack(player, zoomed);
        }
        else
            TapAndPay(player, entity);
    }

    /// <summary>
    /// Taps the thing and waits for the screen it opens. A first tap may only take what the thing holds ready, so a
    /// player taps again when no screen came.
    /// </summary>
    public static T Open<T>(HeadlessPlayer player, EntityId entity, Func<T, bool>? ready = null)
        where T : Component
    {
        T? Ready() =>
            HeadlessPlayer.Shown<T>() is { } shown && (ready?.Invoke(shown) ?? true) ? shown : null;
        for (var tap = 1; tap < OpeningTaps; tap++)
        {
            Tap(player, entity);
            for (var frame = 0; frame < OpeningFrames; frame++)
            {
                if (Ready() is { } opened)
                    return opened;
                player.Step();
            }
        }
        Tap(player, entity);
        return player.Await(Ready, $"a tap on {entity} to open {typeof(T).Name}");
    }

    // Taps on a thing before a player gives up on its screen, and frames they wait after each.
    private const int OpeningTaps = 3;
    private const int OpeningFrames = 120;

    /// <summary>Taps the thing, waits for the panel it opens to show the button, and presses that.</summary>
    public static void OpenAndPress<T>(
        HeadlessPlayer player,
        EntityId entity,
        Func<T, Button?> button
    )
        where T : Component
    {
        var panel = Open<T>(
            player,
            entity,
            shown => button(shown)?.SceneObject.ActiveInHierarchy == true
        );
        player.Tap(button(panel)!.SceneObject.GetRect());
    }

    /// <summary>Taps the screen's close button and waits until the screen has gone.</summary>
    public static void Close<T>(HeadlessPlayer player, RectTransform close)
        where T : Component
    {
        player.Tap(close);
        player.WaitUntil(() => HeadlessPlayer.Shown<T>() is null, $"{typeof(T).Name} to close");
    }

    // The price shows once the character has turned to the thing, which takes longer when the game is busy.
    private static void AwaitCost(HeadlessPlayer player, EntityId entity)
    {
        for (
            var frame = 0;
            frame < OpeningFrames && !CostShown(player, entity) && Stands(player, entity);
            frame++
        )
            player.Step();
    }

    private static bool Stands(HeadlessPlayer player, EntityId entity) =>
        player.Game.Main.WorldAssetService.GetWorldObject(entity) is { ActiveInHierarchy: true };

    private static bool CostShown(HeadlessPlayer player, EntityId entity) =>
        player
            .Game.Main.GameWorldOverlayService.GetOverlayEntities()
            .Exists(overlay =>
                !overlay.Unregister
                && overlay.Id == new OverlayId(entity, GameWorldOverlayType.EnergyCost)
            );
}
