using System.Numerics;

namespace Brindor.Engine.Navigation;

/// <summary>A point found on the navigation surface, or where a walk along it is stopped.</summary>
public struct NavigationHit
{
    public Vector3 Position { get; set; }

    /// <summary>For edges: the horizontal unit normal pointing back onto the surface.</summary>
    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    /// <summary>The area mask (one bit) of the surface at <see cref="Position"/>.</summary>
    public int Mask { get; set; }

    public bool Hit { get; set; }
}
