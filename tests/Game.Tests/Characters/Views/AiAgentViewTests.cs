/*
 * Follows a character's visual as its view puts it on the ground and later lets go of it. GroundAt
 * stands in for the ray service: it reports ground at a fixed height and counts the casts, so the
 * test can tell a view that rests from one that keeps asking. The steps build on each other:
 * settle, stand still, move, then switch the placing off.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.RayCasts;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Characters.Views;

/// <summary>A character's feet kept on the ground the terrain ray finds, and left alone while it stands still.</summary>
public sealed class AiAgentViewTests : WorldFixture
{
    [Fact]
    public void The_feet_go_onto_the_ground_once_and_only_again_after_a_move_and_without_placing_the_visual_stays_level()
    {
        var ground = new GroundAt(1.5f);
        var character = new SceneObject("Villager");
        // The visual is a child of the character, so moving the character moves the visual without
        // touching its local position.
        var visual = new SceneObject("Visual", character);
        var view = visual.AddComponent<AiAgentView>();
        TemplateInjector.Fill(view, ground);
        Step();
        Assert.Equal(1.5f, visual.Transform.Position.Y, 0.001f);
        // The number of casts needed to settle is not prescribed; it only serves as the baseline
        // for the counts that follow.
        var casts = ground.Casts;

        Step(3);
        // Three frames without movement must not cost a single further cast.
        Assert.Equal(casts, ground.Casts);

        // Moving the parent alone has to be noticed, and it allows exactly one new cast.
        character.Transform.Position += new Vector3(1, 0, 0);
        Step();
        Assert.Equal(casts + 1, ground.Casts);
        Assert.Equal(1.5f, visual.Transform.Position.Y, 0.001f);

        view.PlaceFeetOnGround = false;
        Step();
        // The local height returns to 0, level with the character, instead of staying at the 1.5
        // found before.
        Assert.Equal(0, visual.Transform.LocalPosition.Y);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Only the terrain mask has a bit set, and only the ray from a world position finds anything.
    /// </summary>
    private sealed class GroundAt(float height) : IRayCastService
    {
        public int Casts { get; private set; }

        public int TerrainLayerMask => 1;

        public int ClickableLayerMask => 0;

        public int BuildModeLayerMask => 0;

        public int NavMeshLayerMask => 0;

        public int GridLayerMask => 0;

        public bool RayCastNearestHit(
            Vector3 start,
            Vector3 direction,
            int layerMask,
            out RaycastHit hit
        )
        {
            // Every call counts, whatever its direction or mask. The hit keeps the X and Z of the
            // start and replaces its height, so the ground is flat everywhere.
            Casts++;
            hit = new RaycastHit { Point = start with { Y = height } };
            return true;
        }

        /// <summary>
        /// The screen-based ray and the casts below report no hit and leave the count alone.
        /// </summary>
        public bool RayCastNearestHit(Vector2 screenPosition, int layerMask, out RaycastHit hit)
        {
            hit = default;
            return false;
        }

        public int RayCast(Vector2 screenPosition, int layerMask, RaycastHit[] hits) => 0;

        public int SphereCast(
            Vector2 screenPosition,
            float radius,
            int layerMask,
            RaycastHit[] hits
        ) => 0;

        public int SphereCast(
            Vector3 start,
            Vector3 target,
            float radius,
            int layerMask,
            RaycastHit[] hits
        ) => 0;
    }
}
