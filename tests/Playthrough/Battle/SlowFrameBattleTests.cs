using Brindor.Battle.Messages;
using Brindor.Design.Shipped.Stages;
using Brindor.Foundation.Messaging;
using Brindor.Game.Battle.Projectiles;
using Brindor.Game.Battle.Scenes;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The wolves fought on a machine so slow that every frame stands for a second of battle: the steps already due in
/// the frame of a game over still run, so arrows loosed before the end land after it, and nothing on screen may
/// trip over them.
/// </summary>
public sealed class SlowFrameBattleTests
{
    // A second a frame: thirty battle steps apiece.
    private const float SlowFrame = 1;

    // Whether an arrow is in the air when a wave ends is the battle's own luck: about every third fight sees one,
    // so this many all missing would take odds of one in tens of thousands. A fight takes under two seconds.
    private const int MaxFights = 24;

    [Fact]
    public void Arrows_that_land_after_a_wave_has_ended_in_a_long_frame_trip_nothing()
    {
        for (var fight = 1; ; fight++)
        {
            using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            SailTo(player, ShippedIds.Woods);
            var landedAfterTheEnd = new LateArrows(player.Game.Main.MessageHub);
            Battles.Enter(player, ShippedIds.Encounter);
            player.FrameSeconds = SlowFrame;

            var result = Fighting.Fight(
                player,
                () => Assert.Empty(BattleSceneLookup.Find<ProjectileController>()!.ProjectileViews)
            );

            Assert.NotEqual(BattleState.NotStarted, result);
            player.ThrowIfErrors();
            if (landedAfterTheEnd.Count > 0)
                return;
            Assert.True(
                fight < MaxFights,
                $"none of {MaxFights} fights ended with an arrow in the air"
            );
        }
    }

    /// <summary>Counts the arrows that land between a wave's end and the next wave's world.</summary>
    private sealed class LateArrows
    {
        private bool _ended;

        public LateArrows(Modules.MessageHub.MessageHub hub)
        {
            hub.WatchAll(Hear, this);
        }

        public int Count { get; private set; }

        private void Hear(IMessage message)
        {
            switch (message)
            {
                case BattleMessages.BattleEnded:
                    _ended = true;
                    break;
                case BattleMessages.ResetSimulation:
                    _ended = false;
                    break;
                case BattleSimulationMessages.ProjectileDestroyed when _ended:
                    Count++;
                    break;
            }
        }
    }
}
