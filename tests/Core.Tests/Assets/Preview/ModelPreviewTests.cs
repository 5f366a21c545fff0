/*
 * Checks how a model is placed in a UI rectangle: its scale, parent, layer, materials and
 * centring, then its turning and the bounds arithmetic. The helpers build a rectangle under a
 * canvas, a model with or without a renderer, and settings that differ only in centring. SetupView
 * takes all of these and changes the model in place, so the tests read the results from the model,
 * the cloner and the rectangle.
 */
using System.Numerics;
using Brindor.Core.Assets.Materials;
using Brindor.Core.Assets.Preview;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;

namespace Brindor.Core.Tests.Assets.Preview;

public sealed class ModelPreviewTests : SceneTest
{
    /// <summary>
    /// The box is 2 units high with its middle at height 1, so the model's origin lies at its foot
    /// and centring has a real offset to correct.
    /// </summary>
    private static readonly Mesh Box = new MeshBuilder()
        .AddBox(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Vector4.One)
        .Build("Box");

    /// <summary>
    /// The width stays at 100, so only the height varies between tests that fit by height.
    /// </summary>
    private static RectTransform Rect(float height)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rect = new SceneObject("Preview").AddComponent<RectTransform>();
        rect.SceneObject.SetParent(canvas.SceneObject, worldPositionStays: false);
        rect.SetSize(new Vector2(100, height));
        return rect;
    }

    private static SceneObject Model(bool withRenderer = true)
    {
        var model = new SceneObject("House");
        if (withRenderer)
        {
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = Box;
            renderer.SharedMaterial = new Material(name: "Plaster");
        }
        return model;
    }

    private static ModelPreviewSettings Fit(bool centre) =>
        new(centre, FitHeight: true, false, Vector3.Zero, 0, Vector3.One);

    [Fact]
    public void A_model_two_units_high_fits_a_rectangle_two_hundred_high_centred_on_the_ui_layer_in_ui_mode()
    {
        var rect = Rect(200);
        var model = Model();
        var cloner = new MaterialCloner();
        ModelPreview.SetupView(model, rect, Fit(centre: true), cloner, null);

        // The scale is rectangle height over model height, 200 / 2 = 100, and applies to all three
        // axes.
        Assert.Equal(new Vector3(100), model.Transform.LocalScale);
        Assert.Same(rect.SceneObject, model.Parent);
        Assert.Equal(LayerMask.UILayer, model.Layer);
        // The keyword is looked for on the cloned material, which is the one the preview shows.
        Assert.True(
            Assert.Single(cloner.ClonedMaterials).IsKeywordEnabled(ModelPreview.UiModeKeyword)
        );
        // Measured after scaling, when float rounding calls for a tolerance.
        var bounds = ModelPreview.GetViewBounds(model, false);
        Assert.True(
            Vector3.Distance(rect.Transform.Position, bounds.Center) < 1e-3f,
            $"{bounds.Center}"
        );
        Assert.NotNull(rect.SceneObject.GetComponent<UiModelView>());
    }

    [Fact]
    public void A_model_without_renderers_is_measured_as_a_unit_box_and_drags_turn_it_about_its_up_axis()
    {
        var model = Model(withRenderer: false);
        ModelPreview.SetupView(model, Rect(50), Fit(centre: false), new MaterialCloner(), null);
        // With nothing to measure the height counts as 1, so the scale is 50 / 1 = 50.
        Assert.Equal(new Vector3(50), model.Transform.LocalScale);

        ModelPreview.Turn(model, 90);
        Assert.True(Vector3.Distance(Vector3.UnitX, model.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Transformed_bounds_enclose_the_turned_box()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 1, 1));
        // The left matrix applies first: the quarter turn swaps X and Z, making (2, 1, 1) into (1,
        // 1, 2), and the move then puts the centre at (5, 0, 0). In the other order the turn would
        // also swing the centre away from the X axis.
        var turned = BoundsUtils.GetTransformedBounds(
            box,
            Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0)
        );
        Assert.True(Vector3.Distance(new Vector3(1, 1, 2), turned.Size) < 1e-4f, $"{turned.Size}");
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), turned.Center) < 1e-4f);
    }
}
