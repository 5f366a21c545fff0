using Brindor.Engine.UI;
using Brindor.Game.WorldObjects.Animals.Feedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>Animals as a player keeps them: a tap on the trough offers feed to drag onto it; a tap on a tired animal offers to wake it.</summary>
internal static class Animals
{
    // Where on the trough the feed is let go, in world units above its foot.
    private static readonly System.Numerics.Vector3 Lift = new(0, 0.3f, 0);

    /// <summary>Drags the card of the feed, which shows the feed or what it is made of, onto the trough.</summary>
    public static void Fill(HeadlessPlayer player, EntityId trough, IReadOnlyList<Key> feed)
    {
        var farm = new FarmView(player);
        var shell = Tapping.Shell(player, trough);
        player.Tap(shell);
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

    public static void Wake(HeadlessPlayer player, EntityId animal) =>
        Tapping.OpenAndPress<AnimalExhaustedView>(player, animal, view => view.ReviveButton);
}
