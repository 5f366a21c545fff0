using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Hosting;
using Brindor.Game.Hud.Counters;
using Brindor.Game.World.Energy;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>The energy tooltip, raised by the bar itself or asked for, waits for a tap outside it.</summary>
public sealed class EnergyTooltipTests
{
    // Less than the first oak costs, so working on it leaves the bar low.
    private const int TiredEnergy = 2;

    // Of the panel's width: inside its frame, clear of its buttons.
    private const float Margin = 0.05f;

    // Long enough to read it, in frames.
    private static readonly int AWhile = (int)(5 / HeadlessHost.DefaultDeltaTime);

    [Fact]
    public void The_tooltip_raised_by_low_energy_and_the_one_asked_for_stay_until_a_tap_elsewhere()
    {
        using var player = HeadlessPlayer.StartWith(new TiredIslander(TiredEnergy));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);

        world.ConfirmTheCost(world.Object(ShippedIds.FirstTree));
        var raised = player.Await(
            () => HeadlessPlayer.Shown<EnergyTooltipView>(),
            "the energy bar to raise its tooltip"
        );
        player.Step(AWhile);
        Assert.Same(raised, HeadlessPlayer.Shown<EnergyTooltipView>());
        player.Tap(new Vector2(player.WindowWidth * 0.1f, player.WindowHeight * 0.5f));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the raised tooltip to close at a tap elsewhere"
        );

        // Asked for with a tap on the counter, it waits for the player however long they read.
        player.Tap(Finding.Element<EnergyBarHudView>("Energy")!);
        var asked = player.Await(
            () => HeadlessPlayer.Shown<EnergyTooltipView>(),
            "the energy tooltip"
        );
        player.Step(AWhile);
        Assert.NotNull(HeadlessPlayer.Shown<EnergyTooltipView>());
        // A touch on it, beside its buttons, keeps it too.
        var panel = asked.Panel!.WorldRect;
        player.Tap(new Vector2(panel.X + panel.Width * Margin, panel.Y + panel.Height / 2));
        player.Step(AWhile);
        Assert.NotNull(HeadlessPlayer.Shown<EnergyTooltipView>());

        player.Tap(new Vector2(player.WindowWidth * 0.1f, player.WindowHeight * 0.5f));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the tooltip to close at a tap elsewhere"
        );
        player.ThrowIfErrors();
    }
}
