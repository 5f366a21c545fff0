/*
 * Checks where ObstacleView puts an obstacle's graphic, how it turns it, and what it shows when
 * there is none. View builds the component with a holder for the graphic and a placeholder
 * renderer below that holder. The obstacle and the graphic are handed over by separate calls,
 * SetData and SetGraphicPrefab, which may come in either order. The tests then read the holder's
 * transform and whether the placeholder is enabled.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Obstacles;
using Brindor.Game.Tests.UI.Catalogue;

namespace Brindor.Game.Tests.Battle.Scene;

/// <summary>
/// An obstacle's view: its graphic over the centre of its cells, turned as it lies, whether the graphic arrives
/// before or after the obstacle; a block of the footprint when there is no graphic.
/// </summary>
public sealed class ObstacleViewTests : GameUiFixture
{
    /// <summary>
    /// The sides differ so that a quarter turn shows: with a square footprint, swapped sides would
    /// pass unnoticed.
    /// </summary>
    private static readonly ObstacleDefinition TwoByThree = new("Rocks") { Width = 2, Length = 3 };

    /// <summary>
    /// X and Y of the obstacle are 5 and 7, the low corner of its cells. Unturned, the centre is 5
    /// + 2 / 2 = 6 and 7 + 3 / 2 = 8.5. A quarter turn swaps the sides, giving 5 + 3 / 2 = 6.5 and
    /// 7 + 2 / 2 = 8. A half turn keeps the footprint and therefore the centre.
    /// </summary>
    public static TheoryData<ObstacleRotationType, float, float, float> Rotations =>
        new()
        {
            { ObstacleRotationType.Rotation0, 6, 8.5f, 0 },
            { ObstacleRotationType.Rotation90, 6.5f, 8, 90 },
            { ObstacleRotationType.Rotation180, 6, 8.5f, 180 },
        };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void The_graphic_stands_over_the_centre_turned_as_the_obstacle_lies(
        ObstacleRotationType rotation,
        float x,
        float z,
        float degrees
    )
    {
        // Both orders of arrival must end in the same state; each pass builds a fresh view, so
        // nothing is left from the one before.
        foreach (var graphicFirst in (ReadOnlySpan<bool>)[false, true])
        {
            var (view, holder, placeholder) = View();
            var obstacle = new ObstacleVO(TwoByThree)
            {
                X = 5,
                Y = 7,
                Rotation = rotation,
            };
            var graphic = new SceneTemplate("Rocks", () => new SceneObject("Rocks"));
            if (graphicFirst)
                view.SetGraphicPrefab(graphic);
            view.SetData(obstacle);
            if (!graphicFirst)
                view.SetGraphicPrefab(graphic);

            Assert.True(view.HasGraphic);
            Assert.False(placeholder.Enabled);
            Assert.Equal(new Vector3(x, 0, z), holder.Position);
            // The graphic keeps its own size; stretching to the footprint is for the block alone.
            Assert.Equal(Vector3.One, holder.LocalScale);
            var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // limit lets through an error of about 1.6 degrees.
            Assert.True(
                MathF.Abs(Quaternion.Dot(turned, holder.LocalRotation)) > 0.9999f,
                $"turned {holder.LocalRotation}, not by {degrees}"
            );
            Assert.NotNull(holder.SceneObject.FindChild("Rocks"));
        }
    }

    [Fact]
    public void Without_a_graphic_a_block_covers_the_footprint()
    {
        var (view, holder, placeholder) = View();
        view.SetData(
            new ObstacleVO(TwoByThree)
            {
                X = 5,
                Y = 7,
                Rotation = ObstacleRotationType.Rotation90,
            }
        );
        view.SetGraphicPrefab(null);

        Assert.False(view.HasGraphic);
        Assert.True(placeholder.Enabled);
        // The quarter turn makes the 2 by 3 footprint cover 3 along x and 2 along z, with a height
        // of 1.
        Assert.Equal(new Vector3(3, 1, 2), holder.LocalScale);
    }

    private static (ObstacleView View, Transform Holder, MeshRenderer Placeholder) View()
    {
        var root = new SceneObject("Obstacle");
        var holder = new SceneObject("Graphic", root);
        var placeholder = new SceneObject("Placeholder", holder).AddComponent<MeshRenderer>();
        var view = root.AddComponent<ObstacleView>();
        view.graphicTransform = holder.Transform;
        view.graphicPlaceholderRenderer = placeholder;
        // Starts disabled, so a placeholder found enabled was switched on by the view.
        placeholder.Enabled = false;
        return (view, holder.Transform, placeholder);
    }
}
