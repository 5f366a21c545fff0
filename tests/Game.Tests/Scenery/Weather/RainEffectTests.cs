/*
 * Builds the rain below a cursor object away from the origin, runs it for sixty steps and checks
 * each live drop in world space against the sheet, the cloud height and the fall speed. It then
 * moves the cursor to show that drops already falling do not move along.
 */
using System.Numerics;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Weather;

namespace Brindor.Game.Tests.Scenery.Weather;

public sealed class RainEffectTests : SceneryFixture
{
    [Fact]
    public void Rain_falls_steadily_over_the_followed_point_and_stays_where_it_started_when_the_camera_pans()
    {
        var cursor = new SceneObject("Cursor");
        cursor.Transform.Position = new Vector3(20, 0, -10);
        var rain = RainEffect.Build();
        rain.SetParent(cursor, worldPositionStays: false);
        var drops = rain.GetComponentInChildren<ParticleSystem>()!;

        Host.Step(60);

        // A steady shower: some hundreds at once, never more than the pool holds.
        Assert.InRange(drops.ParticleCount, 200, drops.Main.MaxParticles);
        var half = RainEffect.SheetSize / 2;
        // SheetSize is two-dimensional: its Y is the extent along world Z, hence half.Y around
        // −10.
        foreach (ref readonly var drop in drops.Particles)
        {
            var at = drops.ToWorld(drop);
            Assert.InRange(at.X, 20 - half.X, 20 + half.X);
            Assert.InRange(at.Z, -10 - half.Y, -10 + half.Y);
            // Between the sheet and a little under the ground it is gone at.
            Assert.InRange(at.Y, -1, RainEffect.CloudHeight + 0.01f);
            Assert.True(
                drop.Velocity.Y < -RainEffect.FallSpeed * 0.8f,
                "a drop falls straight down"
            );
        }

        var before = drops.ToWorld(drops.Particles[0]);
        // No step runs between the two readings, so any difference could come only from the
        // cursor's move.
        cursor.Transform.Position += new Vector3(5, 0, 0);
        Assert.Equal(before, drops.ToWorld(drops.Particles[0]));
    }
}
