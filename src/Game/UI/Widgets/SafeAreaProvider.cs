/*
 * Works out the pixel rectangle of the screen that UI may use, either the whole screen or a
 * phone's area taken from stored fractions. SafeAreaRect passes the selected device to
 * GetSafeArea, which scales the matching fractions to the current screen size on each call, so a
 * resize or rotation shows up at the next read. The selection lives in a State object held by the
 * engine context and is changed through SetSimDevice.
 */
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Widgets;

/// <summary>The usable part of the screen in pixels, which can imitate the cut-outs of two phones.</summary>
public static class SafeAreaProvider
{
    // Screen fractions (x, y, width, height), upright and lying.
    private static readonly (Rect Upright, Rect Lying) IPhoneX = (
        new Rect(0, 0.04187192f, 1, 0.9039409f),
        new Rect(0.05418719f, 0.056f, 0.8916256f, 0.944f)
    );
    private static readonly (Rect Upright, Rect Lying) IPhoneXsMax = (
        new Rect(0, 0.03794643f, 1, 0.9129464f),
        new Rect(0.04910714f, 0.05072464f, 0.9017857f, 0.9492754f)
    );

    public static SimDevice SimDevice
    {
        get => Current.SimDevice;
        private set => Current.SimDevice = value;
    }

    public static int ModTop => 0;

    public static int ModBottom => 0;

    public static int ModLeft => 0;

    public static int ModRight => 0;

    public static Rect SafeAreaRect => GetSafeArea(SimDevice);

    public static void SetSimDevice(SimDevice simDevice) => SimDevice = simDevice;

    /// <summary>
    /// A screen narrower than it is high takes the upright fractions, and a square one counts as
    /// lying. For iPhoneX on 1125 x 2436 pixels, y is 0.04187192 * 2436, about 102, and the height
    /// 0.9039409 * 2436, about 2202.
    /// </summary>
    public static Rect GetSafeArea(SimDevice simDevice)
    {
        float w = Screen.Width;
        float h = Screen.Height;
        var area = simDevice switch
        {
            // A desktop window is usable to its edges.
            SimDevice.None => new Rect(0, 0, w, h),
            SimDevice.iPhoneX => Scale(w < h ? IPhoneX.Upright : IPhoneX.Lying, w, h),
            SimDevice.iPhoneXsMax => Scale(w < h ? IPhoneXsMax.Upright : IPhoneXsMax.Lying, w, h),
            _ => new Rect(0, 0, w, h),
        };
        if (SimDevice == SimDevice.Disable)
            return area;
        // Widening by the margins must not leave the screen: the origin stops at 0, and the size
        // is cut to what remains beyond it.
        var x = MathF.Max(0, area.X - ModLeft);
        var y = MathF.Max(0, area.Y - ModBottom);
        return new Rect(
            x,
            y,
            MathF.Min(w - x, area.Width + ModLeft + ModRight),
            MathF.Min(h - y, area.Height + ModBottom + ModTop)
        );
    }

    private static Rect Scale(Rect fraction, float w, float h) =>
        new(fraction.X * w, fraction.Y * h, fraction.Width * w, fraction.Height * h);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public SimDevice SimDevice { get; set; }
    }
}
