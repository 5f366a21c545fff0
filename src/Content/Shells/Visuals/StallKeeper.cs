using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Game.WorldObjects.Services;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The keeper beside the market stall's counter: stands about or kneads at the goods while nobody trades, and waves
/// or cheers at the player while the market is open.
/// </summary>
public static class StallKeeper
{
    /// <summary>The keeper's states, by activity and variation.</summary>
    public const string Idle = "Idle";
    public const string Tidying = "Tidying";
    public const string Waving = "Waving";
    public const string Cheering = "Cheering";

    /// <summary>By the counter's end, clear of the awning that would hide him from above, turned half towards the viewer.</summary>
    public static ServiceKeeper Keeper { get; } =
        new(
            "Stall keeper",
            Palette.Denim,
            Seed: 23,
            Stand: new Vector3(-1.65f, 0, -0.55f),
            Turn: 25,
            [
                new(Idle, VillagerClips.Idle, ServiceBuildingView.IdleActivity, 0),
                new(Tidying, WorkClips.Knead, ServiceBuildingView.IdleActivity, 1),
                new(Waving, WorkClips.Wave, ServiceBuildingView.InteractionIdleActivity, 0),
                new(Cheering, VillagerClips.Cheer, ServiceBuildingView.InteractionIdleActivity, 1),
            ]
        );
}
