using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Utilities.ScreenSpace;

/// <summary>
/// Converts points and rectangles between the world, device pixels (origin bottom-left, y up), a canvas' virtual
/// units (device pixels over its scale factor) and virtual-camera space (virtual units with the origin mid-screen).
/// </summary>
public static class ScreenSpaceUtil
{
    private const int BoxCornerCount = 8;

    public static Vector2 WorldToDeviceSpace(Vector3 worldPosition, Camera worldRenderCamera)
    {
        var pixel = worldRenderCamera.WorldToScreenPoint(worldPosition);
        // The camera may draw into a picture of another size than the screen; multiply first, divide second.
        return new Vector2(
            pixel.X * Screen.Width / worldRenderCamera.PixelWidth,
            pixel.Y * Screen.Height / worldRenderCamera.PixelHeight
        );
    }

    public static Vector2 WorldToVirtualSpace(
        Vector3 worldPosition,
        Camera worldRenderCamera,
        Canvas canvas
    ) => DeviceSpaceToVirtualSpace(WorldToDeviceSpace(worldPosition, worldRenderCamera), canvas);

    public static Vector2 WorldToVirtualCameraSpace(
        Vector3 worldPosition,
        Camera worldRenderCamera,
        Canvas canvas
    ) =>
        DeviceSpaceToVirtualCameraSpace(
            WorldToDeviceSpace(worldPosition, worldRenderCamera),
            canvas
        );

    /// <summary>The world point on the camera's own plane under a device point.</summary>
    public static Vector3 DeviceToWorldSpace(Vector2 devicePosition, Camera worldRenderCamera)
    {
        var pixel = DeviceToCameraPixel(devicePosition, worldRenderCamera);
        return worldRenderCamera.ScreenToWorldPoint(new Vector3(pixel, 0));
    }

    public static Ray DeviceToWorldRay(Vector2 devicePosition, Camera worldRenderCamera) =>
        worldRenderCamera.ScreenPointToRay(DeviceToCameraPixel(devicePosition, worldRenderCamera));

    public static Vector2 DeviceSpaceToVirtualSpace(Vector2 deviceSpacePosition, Canvas canvas) =>
        deviceSpacePosition / canvas.ScaleFactor;

    public static Vector2 VirtualSpaceToDeviceSpace(Vector2 virtualSpacePosition, Canvas canvas) =>
        virtualSpacePosition * canvas.ScaleFactor;

    public static Vector2 DeviceSpaceToVirtualCameraSpace(
        Vector2 deviceSpacePosition,
        Canvas canvas
    ) =>
        VirtualToVirtualCameraSpace(DeviceSpaceToVirtualSpace(deviceSpacePosition, canvas), canvas);

    public static Vector2 VirtualToVirtualCameraSpace(Vector2 virtualSpace, Canvas canvas) =>
        virtualSpace - GetVirtualSpaceSize(canvas) * 0.5f;

    public static Vector2 VirtualCameraToVirtualSpace(Vector2 virtualCameraSpace, Canvas canvas) =>
        virtualCameraSpace + GetVirtualSpaceSize(canvas) * 0.5f;

    public static Vector2 GetDeviceSpaceSize() => new(Screen.Width, Screen.Height);

    public static Rect GetDeviceSpaceRect() => new(Vector2.Zero, GetDeviceSpaceSize());

    public static Vector2 GetVirtualSpaceSize(Canvas canvas) =>
        GetDeviceSpaceSize() / canvas.ScaleFactor;

    public static Rect GetVirtualSpaceRect(Canvas canvas) =>
        new(Vector2.Zero, GetVirtualSpaceSize(canvas));

    public static Vector2 GetVirtualCameraSpaceSize(Canvas canvas) => GetVirtualSpaceSize(canvas);

    /// <summary>The visible area in virtual-camera space.</summary>
    public static Rect GetVirtualCameraSpaceRect(Canvas canvas) =>
        new(DeviceSpaceToVirtualCameraSpace(Vector2.Zero, canvas), GetVirtualSpaceSize(canvas));

    /// <summary>
    /// Moves a centre point in virtual-camera space so that a box of <paramref name="size"/> around it stays wholly
    /// on screen, and below a band of <paramref name="topClearance"/> along the top edge; a box larger than the
    /// screen keeps its lower left corner on it.
    /// </summary>
    public static Vector2 KeepOnScreen(
        Vector2 centre,
        Vector2 size,
        Canvas canvas,
        float topClearance = 0
    )
    {
        var screen = GetVirtualCameraSpaceRect(canvas);
        screen = screen with { Height = Math.Max(0, screen.Height - topClearance) };
        var half = size / 2;
        return new Vector2(
            Math.Clamp(
                centre.X,
                screen.X + half.X,
                Math.Max(screen.X + half.X, screen.XMax - half.X)
            ),
            Math.Clamp(
                centre.Y,
                screen.Y + half.Y,
                Math.Max(screen.Y + half.Y, screen.YMax - half.Y)
            )
        );
    }

    /// <summary>The centre of a UI element in virtual-camera space, moved by the offset.</summary>
    public static Vector2 RectTransformToVirtualCameraSpace(
        RectTransform rectTransform,
        Canvas canvas,
        Vector2 virtualSpaceOffset
    )
    {
        var screenPoint = CanvasToScreenPoint(canvas, rectTransform.Transform.Position);
        return DeviceSpaceToVirtualCameraSpace(screenPoint, canvas)
            + virtualSpaceOffset
            + rectTransform.Rect.Center;
    }

    /// <summary>A UI element's rectangle in virtual-camera space, moved by the offset.</summary>
    public static Rect RectTransformToVirtualCameraSpaceRect(
        RectTransform rectTransform,
        Canvas canvas,
        Vector2 virtualSpaceOffset
    )
    {
        var bounds = GetRectTransformBounds(rectTransform);
        var min = DeviceSpaceToVirtualCameraSpace(CanvasToScreenPoint(canvas, bounds.Min), canvas);
        var max = DeviceSpaceToVirtualCameraSpace(CanvasToScreenPoint(canvas, bounds.Max), canvas);
        return new Rect(min + virtualSpaceOffset, max - min);
    }

    /// <summary>The world box around a UI element's four world corners.</summary>
    public static Bounds GetRectTransformBounds(RectTransform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        transform.GetWorldCorners(corners);
        var bounds = new Bounds(corners[0], Vector3.Zero);
        for (var i = 1; i < corners.Length; i++)
            bounds.Encapsulate(corners[i]);
        return bounds;
    }

    /// <summary>The rectangle in virtual-camera space that covers the rendered box of an object.</summary>
    /// <exception cref="InvalidOperationException">Neither the object nor an active descendant has a renderer.</exception>
    public static Rect GetVirtualCameraSpaceBoundsOfWorldObject(
        SceneObject worldObject,
        Camera worldRenderCamera,
        Canvas canvas
    )
    {
        var renderer =
            worldObject.GetComponentInChildren<MeshRenderer>()
            ?? throw new InvalidOperationException(
                $"'{worldObject.Name}' has no active renderer to measure."
            );
        var box = renderer.Bounds;
        var centre = box.Center;
        var extents = box.Extents;
        var min = WorldToVirtualCameraSpace(centre - extents, worldRenderCamera, canvas);
        var max = min;
        for (var corner = 1; corner < BoxCornerCount; corner++)
        {
            var sign = new Vector3(
                (corner & 1) == 0 ? -1 : 1,
                (corner & 2) == 0 ? -1 : 1,
                (corner & 4) == 0 ? -1 : 1
            );
            var point = WorldToVirtualCameraSpace(
                centre + sign * extents,
                worldRenderCamera,
                canvas
            );
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new Rect(min, max - min);
    }

    private static Vector2 DeviceToCameraPixel(Vector2 devicePosition, Camera camera) =>
        new(
            devicePosition.X * camera.PixelWidth / Screen.Width,
            devicePosition.Y * camera.PixelHeight / Screen.Height
        );

    // On a canvas without a camera, world x and y already are screen pixels.
    private static Vector2 CanvasToScreenPoint(Canvas canvas, Vector3 worldPosition)
    {
        if (canvas.WorldCamera is not { } camera)
            return new Vector2(worldPosition.X, worldPosition.Y);
        var pixel = camera.WorldToScreenPoint(worldPosition);
        return new Vector2(pixel.X, pixel.Y);
    }
}
