using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Brindor.Engine.UI.Layout;

namespace Brindor.Engine.UI;

/// <summary>
/// Shows a sprite (or plain colour without one) in its rectangle: stretched, nine-sliced, tiled or partly filled.
/// It is the user-interface kind of <see cref="SpriteDisplay"/>, so code that sets a display's sprite drives it.
/// </summary>
public class Image : SpriteDisplay, IGraphic, ILayoutElement, IMaterialGraphic
{
    private const float FullTurn = 360;
    private const float QuarterTurn = 90;

    public ImageType Type { get; set; }

    /// <summary>The material drawn with; its keywords switch the UI looks. None draws plainly.</summary>
    public Material? Material { get; set; }

    public Material? MaterialForRendering => GetModifiedMaterial(Material);

    /// <summary>Multiplies <see cref="SpriteDisplay.Color"/>; controls set it to show their state.</summary>
    public System.Drawing.Color Tint { get; set; } = System.Drawing.Color.White;

    /// <summary>Edges of the sprite kept unstretched when sliced, in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Scales the slice borders and tiles against the sprite's pixels.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    /// <summary>Whether the sliced centre is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>
    /// Where filling starts: 0 left or bottom, 1 right or top for the straight methods; 0 bottom, 1 right, 2 top,
    /// 3 left for the radial one.
    /// </summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    private float _fillAmount = 1;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle when drawn simple or filled.</summary>
    public bool PreserveAspect { get; set; }

    public float MinWidth => 0;
    public float PreferredWidth => Sprite?.Size.X ?? 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Sprite?.Size.Y ?? 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Lets a subclass draw with another material than the one set, as masking or a state needs.</summary>
    public virtual Material? GetModifiedMaterial(Material? baseMaterial) => baseMaterial;

    public void SetNativeSize()
    {
        if (Sprite is { } sprite && SceneObject.GetComponent<RectTransform>() is { } rect)
            rect.SetSize(sprite.Size);
    }

    public virtual void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        var color = UiColors.ToVector(Color) * UiColors.ToVector(Tint);
        var texture = UiTexture.Of(Sprite);
        var area = PreserveAspect ? FitAspect(rect.Rect) : rect.Rect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null:
                AddSliced(mesh, rect.Rect, color, texture);
                break;
            case ImageType.Tiled when Sprite is not null:
                AddTiled(mesh, rect.Rect, color, texture);
                break;
            case ImageType.Filled:
                AddFilled(mesh, area, color, texture);
                break;
            default:
                mesh.AddRect(area, new Rect(0, 0, 1, 1), color, texture);
                break;
        }
    }

    private Rect FitAspect(Rect area)
    {
        if (Sprite is not { Size: { X: > 0, Y: > 0 } size })
            return area;
        var scale = Math.Min(area.Width / size.X, area.Height / size.Y);
        var fitted = size * scale;
        return new Rect(area.Center - fitted / 2, fitted);
    }

    private void AddSliced(UiMeshBuilder mesh, Rect area, Vector4 color, UiTexture texture)
    {
        var size = Sprite!.Size;
        var border = SliceBorder / PixelsPerUnitMultiplier;
        // Borders shrink evenly when the rectangle is smaller than both of them together.
        var fitX = Math.Min(1, area.Width / Math.Max(border.X + border.Z, float.Epsilon));
        var fitY = Math.Min(1, area.Height / Math.Max(border.Y + border.W, float.Epsilon));
        ReadOnlySpan<float> xs =
        [
            area.X,
            area.X + border.X * fitX,
            area.XMax - border.Z * fitX,
            area.XMax,
        ];
        ReadOnlySpan<float> ys =
        [
            area.Y,
            area.Y + border.Y * fitY,
            area.YMax - border.W * fitY,
            area.YMax,
        ];
        ReadOnlySpan<float> us = [0, SliceBorder.X / size.X, 1 - SliceBorder.Z / size.X, 1];
        ReadOnlySpan<float> vs = [0, SliceBorder.Y / size.Y, 1 - SliceBorder.W / size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                    continue;
                mesh.AddRect(
                    Rect.FromMinMax(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])),
                    Rect.FromMinMax(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])),
                    color,
                    texture
                );
            }
        }
    }

    private void AddTiled(UiMeshBuilder mesh, Rect area, Vector4 color, UiTexture texture)
    {
        var tile = Sprite!.Size / PixelsPerUnitMultiplier;
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        for (var y = area.Y; y < area.YMax; y += tile.Y)
        {
            for (var x = area.X; x < area.XMax; x += tile.X)
            {
                // The last tile in a row or column is cut, not squeezed.
                var width = Math.Min(tile.X, area.XMax - x);
                var height = Math.Min(tile.Y, area.YMax - y);
                mesh.AddRect(
                    new Rect(x, y, width, height),
                    new Rect(0, 0, width / tile.X, height / tile.Y),
                    color,
                    texture
                );
            }
        }
    }

    private void AddFilled(UiMeshBuilder mesh, Rect area, Vector4 color, UiTexture texture)
    {
        if (_fillAmount <= 0)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (FillOrigin == 1)
                    min[axis] = 1 - _fillAmount;
                else
                    max[axis] = _fillAmount;
                var uv = Rect.FromMinMax(min, max);
                mesh.AddRect(
                    Rect.FromMinMax(area.Min + min * area.Size, area.Min + max * area.Size),
                    uv,
                    color,
                    texture
                );
                break;
            default:
                AddRadial(mesh, area, color, texture);
                break;
        }
    }

    // Works in a unit square around the centre, where the corners lie at the 45-degree marks, so cutting the
    // swept angle at every corner leaves triangles with straight outer edges; the square maps linearly to the area.
    private void AddRadial(UiMeshBuilder mesh, Rect area, Vector4 color, UiTexture texture)
    {
        var start = FillOrigin switch
        {
            1 => 0f,
            2 => QuarterTurn,
            3 => 2 * QuarterTurn,
            _ => 3 * QuarterTurn,
        };
        var sweep = _fillAmount * FullTurn * (FillClockwise ? -1 : 1);
        var center = new UiVertex(area.Center, new Vector2(0.5f));
        var from = start;
        var to = start + sweep;
        var step = QuarterTurn / 2 * Math.Sign(sweep);
        var angle = from;
        while (angle != to)
        {
            var next = NextCorner(angle, step);
            if (Math.Sign(to - next) != Math.Sign(sweep) || next == to)
                next = to;
            var a = EdgePoint(area, angle);
            var b = EdgePoint(area, next);
            mesh.AddQuad(
                center,
                FillClockwise ? b : a,
                FillClockwise ? a : b,
                FillClockwise ? a : b,
                color,
                texture
            );
            angle = next;
        }
    }

    private static float NextCorner(float angle, float step)
    {
        var corner = MathF.Floor((angle - 45) / 90) * 90 + 45;
        while (step > 0 ? corner <= angle : corner >= angle)
            corner += step > 0 ? 90 : -90;
        return corner;
    }

    private static UiVertex EdgePoint(Rect area, float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var unit = direction / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        var uv = (unit + Vector2.One) / 2;
        return new UiVertex(area.Min + uv * area.Size, uv);
    }
}

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>The way a filled <see cref="Image"/> grows with its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
