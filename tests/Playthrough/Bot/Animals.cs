using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>Animals as a player keeps them: a tap on the trough offers feed to drag onto it.</summary>
internal static class Animals
{
    // Taps on a sleeping animal's sign before a player gives up, and frames they wait for its offer after each.
    private const int SignTaps = 3;
    private const int OfferFrames = 120;

    // Where on the trough the feed is let go, in world units above its foot.
    private static readonly System.Numerics.Vector3 Lift = new(0, 0.3f, 0);

    /// <summary>Drags the card of the feed, which shows the feed or what it is made of, onto the trough.</summary>
    public static void Fill(HeadlessPlayer player, EntityId trough, IReadOnlyList<Key> feed)
    {
        var farm = new FarmView(player);
        var shell = Tapping.Shell(player, trough);
        player.Tap(shell);
        for (var tap = 1; tap < SignTaps; tap++)
        {
            player.WaitUntil(
                () => farm.PanelOpen || Offered() is not null,
                "the farming panel to open"
            );
            if (farm.PanelOpen)
                break;
            // A sleeping animal that roamed in front of the trough took the tap: a player backs out and taps again.
            BackOutOfOffer(player, wanted: null);
            player.Tap(shell);
        }
        var panel = farm.WaitForPanel();
        // The panel stands over the island now, so the finger aims where the trough shows beneath it.
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the camera to come to rest"
        );
        var target = player.ScreenPointOf(shell.Transform.Position + Lift, shell.Name);
        var card =
            panel.Cards.FirstOrDefault(c => feed.Contains(c.ZoneType))
            ?? throw new PlaythroughException(
                $"The trough's panel offers no {string.Join(" or ", feed)}, only "
                    + string.Join(", ", panel.Cards.Select(c => c.ZoneType))
            );
        player.DragThrough(farm.PointOf(card), target);
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the feed is let go");
    }

    /// <summary>Taps the sign over the sleeping animal and the button that wakes it, paying what it asks.</summary>
    public static void Wake(HeadlessPlayer player, EntityId animal)
    {
        player.BringIntoView(Tapping.Shell(player, animal).Transform.Position);
        var asleep = player.Await(() => FarmView.BubbleOver(animal), "the sleeping sign");
        player.WaitUntil(
            () => FarmView.Showing(asleep) == "Asleep",
            "the animal to show it sleeps"
        );
        // A roaming animal carries its sign along, and a tap may land where the sign just was; a player taps
        // it again.
        AnimalExhaustedView? Offer() =>
            Offered() is { } shown && shown.Animal == animal ? shown : null;
        var position = Tapping.Shell(player, animal).Transform.Position;
        var zoomed = 0;
        void BackOutOfAnother() => BackOutOfOffer(player, animal);
        // The sign that left the window as the view moved is given back, and the one that comes up again may be
        // another of the widgets: the player looks for it anew before each tap.
        RectTransform Sign() =>
            player.Await(() => Tapping.AnimalBubble(animal), "the sleeping sign");
        void TapSign()
        {
            // A neighbour's bubble may lie over the sign; a player zooms in until they part.
            zoomed += Tapping.Part(player, Sign(), position);
            player.Tap(Sign());
        }
        for (var tap = 1; tap < SignTaps && Offer() is null; tap++)
        {
            BackOutOfAnother();
            TapSign();
            for (var frame = 0; frame < OfferFrames && Offered() is null; frame++)
                player.Step();
        }
        if (Offer() is null)
        {
            BackOutOfAnother();
            TapSign();
        }
        var offer = player.Await(Offer, "the offer to wake it");
        player.Tap(offer.ReviveButton!.SceneObject.GetRect());
        player.Step(OfferFrames);
        if (Offer() is null)
            Tapping.ZoomBack(player, zoomed);
    }

    private static AnimalExhaustedView? Offered() => HeadlessPlayer.Shown<AnimalExhaustedView>();

    // Another animal that roamed in front of what was tapped took the tap: a player backs out of its offer.
    private static void BackOutOfOffer(HeadlessPlayer player, EntityId? wanted)
    {
        if (Offered() is not { } shown || shown.Animal == wanted)
            return;
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => Offered() is null, "the other animal's offer to close");
    }
}
