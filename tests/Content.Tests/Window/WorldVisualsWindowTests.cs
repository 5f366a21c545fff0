/*
 * Stands the shipped world visuals and every construction step on one lawn, opens a real window on
 * them and checks a single screenshot for models. The test starts a message hub and hands it to
 * DrawEveryVisual, which gives the window a callback that sets the hub and then calls Build for
 * the scene and its camera. Build places each visual through Stand, which turns a running index
 * into a grid cell. The check is statistical: sampled pixels unlike both lawn and sky count as
 * model.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Window;

/// <summary>Every world visual and the construction steps, side by side on a lawn in a real window.</summary>
public sealed class WorldVisualsWindowTests
{
    private const string Title = "Brindor world visuals";
    private const int Columns = 8;
    private const float Spacing = 3.4f;
    /// <summary>
    /// Step in pixels both across and down, so one pixel in sixteen is read.
    /// </summary>
    private const int Sample = 4;
    private const int Tolerance = 40;
    /// <summary>
    /// Rows up from the picture's bottom at which the lawn's colour is taken.
    /// </summary>
    private const int LawnEdge = 60;

    [SkippableFact]
    public void Every_visual_is_drawn_in_the_kit_style_at_play_distance()
    {
        // The workshops' views listen on the hub while their visuals stand.
        var hub = new MessageHub();
        hub.Start();
        try
        {
            // The window and the screen are disposed before this returns, so the hub is stopped
            // only once nothing is drawn any more.
            DrawEveryVisual(hub);
        }
        finally
        {
            hub.Stop();
        }
    }

    private static void DrawEveryVisual(MessageHub hub)
    {
        using var screen = VirtualScreen.Start();
        using var window = new WindowLoop<Camera>(
            screen.Display,
            WindowSettings.Default with
            {
                Title = Title,
            },
            () =>
            {
                // The hub belongs to the game the window plays.
                StateChartExtension.MessageHub = hub;
                return Build();
            }
        );
        var id = screen.WaitForWindow(Title);
        window.WaitFrames();
        var shot = Screenshot.Take(screen, id, "world-visuals");

        // The lawn's front edge and the sky's corner are all that is drawn where no model stands.
        var lawn = shot[shot.Width / 2, shot.Height - LawnEdge];
        var sky = shot[0, 0];
        var samples = 0;
        var drawn = 0;
        for (var y = 0; y < shot.Height; y += Sample)
        for (var x = 0; x < shot.Width; x += Sample)
        {
            samples++;
            if (
                !Screenshot.IsNear(shot[x, y], lawn, Tolerance)
                && !Screenshot.IsNear(shot[x, y], sky, Tolerance)
            )
                drawn++;
        }
        // A blank picture matches its own reference pixels everywhere and gives zero here; more
        // than a fifth of the samples must differ from both.
        Assert.True(drawn > samples / 5, $"only {drawn} of {samples} samples show models");
        Assert.Empty(window.Errors);
    }

    private static Camera Build()
    {
        var materials = new ModelMaterials();
        var kit = new VisualKit(
            materials,
            new ShellServices { Dependencies = new BaseStateChartDependencies() }
        );
        // Rounds up to whole rows: 17 visuals give (17 + 7) / 8 = 3 rows, 16 give 2.
        var rows = (WorldObjectShells.All.Count + ConstructionSite.Steps + Columns - 1) / Columns;
        // Placed at the middle of the grid: eight columns stand at x 0 to 23.8, so the middle is
        // 11.9. The size grows with the row count, so added visuals still get lawn.
        var ground = materials.Place(
            new ModelKit(1, 0)
                .Block(
                    Vector3.Zero,
                    new Vector3(Columns * Spacing + 4, 0.1f, rows * Spacing + 4),
                    Palette.Meadow,
                    0
                )
                .Build("Lawn"),
            new Vector3((Columns - 1) * Spacing / 2, -0.05f, (rows - 1) * Spacing / 2)
        );
        ground.Name = "Lawn";
        var index = 0;
        foreach (var entry in WorldObjectShells.All)
            Stand(entry.Visual(kit), index++);
        // The index runs on from the shells, so the steps take the next free cells.
        for (var step = 0; step < ConstructionSite.Steps; step++)
            Stand(kit.Model(ConstructionSite.Build(step, 1, 1)), index++);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Angles.LookRotation(
            Vector3.Normalize(new Vector3(0.55f, -1, 0.7f)),
            Vector3.UnitY
        );
        sun.Color = new Vector4(1, 0.9f, 0.72f, 1);
        sun.Intensity = 0.8f;
        RenderSettings.AmbientSkyColor = new Vector4(0.5f, 0.58f, 0.74f, 1);
        RenderSettings.AmbientEquatorColor = new Vector4(0.52f, 0.54f, 0.6f, 1);
        RenderSettings.AmbientGroundColor = new Vector4(0.4f, 0.36f, 0.3f, 1);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 40;
        var middle = new Vector3((Columns - 1) * Spacing / 2, 0, (rows - 1) * Spacing / 2);
        // Set back towards negative z, which makes row 0 the nearest row.
        camera.Transform.Position = middle + new Vector3(0, 17, -19);
        camera.Transform.LookAt(middle + new Vector3(0, 0, 0.5f));
        return camera;
    }

    private static void Stand(SceneObject visual, int index)
    {
        // Index 10 gives row 1, column 2, and so x 6.8 and z 3.4.
        var (row, column) = Math.DivRem(index, Columns);
        visual.Transform.Position = new Vector3(column * Spacing, 0, row * Spacing);
    }
}
