using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models;
using Brindor.Content.Overlays;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Boat.Views;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The boat's signboard on the jetty: a board on a post whose cream face shows, as pictures drawn into it, the
/// goods the boat wants with a tick for each the player can load, or while it is away the next order's goods over
/// the time left.
/// </summary>
internal static class SignboardVisual
{
    // The face in canvas units and the picture's texels per unit: sharp at play distance, small on the card.
    private static readonly Vector2 FaceSize = new(240, 120);
    private const float TexelsPerUnit = 2;

    private const float ProductIcon = 66;
    private const float ProductGap = 78;
    private const float CheckSize = 34;
    private const float TimerIcon = 44;
    private const float TimerIconGap = 52;
    private const float TimerTextSize = 44;

    // The board in model units: it faces -z, towards the player's view, leaning back so that a view from above
    // sees its face rather than its edge.
    private const float PostHeight = 0.7f;
    private const float PostWidth = 0.07f;
    private const float LegInset = 0.2f;
    private const float BoardThickness = 0.06f;
    private const float Lean = 40;
    private static readonly Vector2 BoardSize = new(1.3f, 0.65f);
    private const float FaceInset = 0.05f;

    // Keeps the face clear of the board's own surface, so the two never fight over depth.
    private const float FaceLift = 0.002f;

    /// <summary>Builds the board at <paramref name="at"/> under <paramref name="parent"/>, its view wired.</summary>
    public static BoatSignboardView Build(
        VisualKit kit,
        SceneObject parent,
        Vector3 at,
        FerryView ferry
    )
    {
        var board = kit.Materials.Place(Post(), at, parent: parent);
        board.Name = "Signboard";
        var panel = kit.Materials.Place(Panel(), default, parent: board);
        panel.Transform.LocalPosition = new Vector3(0, PostHeight, 0);
        panel.Transform.LocalEulerAngles = new Vector3(Lean, 0, 0);
        var view = board.AddComponent<BoatSignboardView>();
        view.FerryView = ferry;

        var canvas = Face(panel);
        // Icons take the game's asset service from the template pass; without one, as in a preview, they stay empty.
        var check = PictureAtlas.Build(
            "Signboard",
            TradeIcons.Signs.Where(p => p.Name == TradeIcons.Check),
            TexelsPerUnit
        )[TradeIcons.Check];

        var products = UiObjects.CreateRect("Products", canvas.SceneObject, FaceSize);
        view.ProductsGroup = products.SceneObject;
        view.ProductViews =
        [
            .. Enumerable
                .Range(0, FerryView.SlotsPerCrate)
                .Select(i => Product(products.SceneObject, i, check)),
        ];

        var timer = UiObjects.CreateRect("Timer", canvas.SceneObject, FaceSize);
        view.TimerGroup = timer.SceneObject;
        view.ProductTimerViews =
        [
            .. Enumerable
                .Range(0, FerryView.SlotsPerCrate)
                .Select(i =>
                    AnimalFeedbackWidget.Icon(
                        timer.SceneObject,
                        "Next" + i,
                        new Vector2((i - 1) * TimerIconGap, FaceSize.Y / 4),
                        TimerIcon
                    )
                ),
        ];
        var time = UiObjects.CreateRect(
            "TimeLeft",
            timer.SceneObject,
            new Vector2(FaceSize.X, FaceSize.Y / 2)
        );
        time.AnchoredPosition = new Vector2(0, -FaceSize.Y / 5);
        var label = time.SceneObject.AddComponent<Label>();
        label.FontSize = TimerTextSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        view.TimerLabel = label;
        view.ShowBlank();
        return view;
    }

    // The picture's canvas, and the quad on the board's face that shows it.
    private static Canvas Face(SceneObject panel)
    {
        var face = new SceneObject("Face", panel);
        face.Transform.LocalPosition = new Vector3(
            0,
            BoardSize.Y / 2,
            -BoardThickness / 2 - FaceLift
        );
        var shown = face.AddComponent<MeshRenderer>();
        shown.Mesh = FaceQuad(BoardSize - new Vector2(FaceInset * 2));
        shown.SharedMaterial = new Material(name: "Signboard face");
        shown.CastShadows = false;

        var root = new SceneObject("SignboardCanvas", panel);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = FaceSize;
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleFactor = TexelsPerUnit;
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var ground = UiObjects.CreateRect("Ground", root, FaceSize);
        // The deeper cream, since the sun lightens the board's face towards white.
        ground.SceneObject.AddComponent<Image>().Color = Theme.Theme.CreamShade;
        face.AddComponent<CanvasSurface>().Canvas = canvas;
        return canvas;
    }

    private static BoatSignboardProductView Product(
        SceneObject parent,
        int index,
        Engine.Assets.Catalogue.Sprite check
    )
    {
        var icon = AnimalFeedbackWidget.Icon(
            parent,
            "Product" + index,
            new Vector2((index - 1) * ProductGap, 0),
            ProductIcon
        );
        var mark = UiObjects.CreateRect("Check", icon.SceneObject, new Vector2(CheckSize));
        mark.AnchoredPosition =
            new Vector2(ProductIcon - CheckSize, -(ProductIcon - CheckSize)) / 2;
        var image = mark.SceneObject.AddComponent<Image>();
        image.Sprite = check;
        image.PreserveAspect = true;
        mark.SceneObject.SetActive(false);
        var product = icon.SceneObject.AddComponent<BoatSignboardProductView>();
        product.ResourceIcon = icon;
        product.Checkmark = mark.SceneObject;
        return product;
    }

    // Seen from -z, the viewer's right is +x; clockwise faces front the viewer.
    private static Mesh FaceQuad(Vector2 size)
    {
        var (halfWidth, halfHeight) = (size.X / 2, size.Y / 2);
        var mesh = new Mesh("Signboard face");
        mesh.SetData(
            [
                new(-halfWidth, -halfHeight, 0),
                new(-halfWidth, halfHeight, 0),
                new(halfWidth, halfHeight, 0),
                new(halfWidth, -halfHeight, 0),
            ],
            [1, 2, 3, 1, 3, 0],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            uv: [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]
        );
        return mesh;
    }

    // Two legs under the board's lower edge, which the leaning board rests on.
    private static Mesh Post()
    {
        var leg = BoardSize.X / 2 - LegInset;
        return new ModelKit(9, 0.02f)
            .Beam(new(-leg, 0, 0), new(-leg, PostHeight, 0), PostWidth, Palette.DarkWood)
            .Beam(new(leg, 0, 0), new(leg, PostHeight, 0), PostWidth, Palette.DarkWood)
            .Build("SignPost");
    }

    private static Mesh Panel() =>
        new ModelKit(10, 0.02f)
            .Block(
                new(0, BoardSize.Y / 2, 0),
                new(BoardSize.X, BoardSize.Y, BoardThickness),
                Palette.Oak,
                0.02f
            )
            .Build("SignPanel");
}
