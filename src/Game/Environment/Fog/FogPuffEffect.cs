using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering.Particles;

namespace Brindor.Game.Scenery.Fog;

/// <summary>
/// The look of the fog's puffs: soft white cloud that, once its group is unveiled, swells a little and fades
/// over the lifetime it was given. Hidden puffs live so long that they never visibly age.
/// </summary>
public static class FogPuffEffect
{
    /// <summary>World units of a puff per start-size unit; a puff overlaps its neighbours by half.</summary>
    public const float WorldSizePerUnit = 0.0075f;

    /// <summary>How much a clearing puff grows while it fades.</summary>
    public const float ClearingSwell = 1.6f;

    public static void Configure(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        system.Main.Loop = false;
        system.Main.PlayOnAwake = false;
        system.Main.StartSpeed = 0;
        system.Main.SimulationSpace = ParticleSimulationSpace.Local;
        system.Emission.Enabled = false;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = AnimationCurve.Linear(
            0,
            WorldSizePerUnit,
            1,
            WorldSizePerUnit * ClearingSwell
        );
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
    }
}
