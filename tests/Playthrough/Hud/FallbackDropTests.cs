using System.Numerics;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>Icons still land somewhere when the HUD part they fly to is hidden, and on that part while it shows.</summary>
public sealed class FallbackDropTests
{
    [Fact]
    public void Wood_flies_to_the_storage_button_and_to_its_corner_while_the_button_is_hidden()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var hub = player.Game.Main.MessageHub;
        var landings = new List<ResourceDropArrivedEvent>();
        hub.Subscribe<ResourceDropArrivedEvent>(landings.Add, this);
        var centre = new Vector2(player.WindowWidth / 2f, player.WindowHeight / 2f);

        hub.Publish(new ResourcesDroppedEvent(Key.Wood, 2, centre));
        player.WaitUntil(() => landings.Sum(l => l.Amount) == 2, "the wood to land");
        Assert.All(landings, l => Assert.Equal("Storage", l.Target.SceneObject.Name));

        // What the HUD does while the farming panel or the dynamite shows.
        landings.Clear();
        player.Game.Main.UiService.CloseUi(player.Game.Screens.MainHudStorageUi!);
        player.Step(2);
        hub.Publish(new ResourcesDroppedEvent(Key.Wood, 2, centre));
        player.WaitUntil(() => landings.Sum(l => l.Amount) == 2, "the wood to land");
        Assert.All(landings, l => Assert.Equal("Storage spot", l.Target.SceneObject.Name));
        player.ThrowIfErrors();
    }
}
