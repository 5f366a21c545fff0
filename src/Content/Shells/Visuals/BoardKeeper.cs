using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Game.WorldObjects.Services;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The keeper who stands by the order board: sorts the notes or stands about while nobody reads them, and waves or
/// cheers at the player while the board's screen is open.
/// </summary>
public static class BoardKeeper
{
    /// <summary>The keeper's states, by activity and variation.</summary>
    public const string Idle = "Idle";
    public const string Sorting = "Sorting";
    public const string Waving = "Waving";
    public const string Cheering = "Cheering";

    /// <summary>Beside the board, a little in front of it, turned half towards the viewer.</summary>
    public static ServiceKeeper Keeper { get; } =
        new(
            "Board keeper",
            Palette.Berry,
            Seed: 11,
            Stand: new Vector3(0.62f, 0, -0.3f),
            Turn: -25,
            [
                new(Idle, VillagerClips.Idle, ServiceBuildingView.IdleActivity, 0),
                new(Sorting, WorkClips.Knead, ServiceBuildingView.IdleActivity, 1),
                new(Waving, WorkClips.Wave, ServiceBuildingView.InteractionIdleActivity, 0),
                new(Cheering, VillagerClips.Cheer, ServiceBuildingView.InteractionIdleActivity, 1),
            ]
        );
}
