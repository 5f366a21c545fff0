using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Cinematics;

/// <summary>Plays the zone's pending cinematics one at a time and answers what plays.</summary>
public interface ICinematicService
{
    void ActivateCinematic();

    bool HasPendingCinematic();

    bool HasPendingInGameCinematic();

    bool IsUnSkippable();

    void SkipCinematics();

    bool IsInGameCinematic();

    bool IsCinematicPlaying();

    bool IsForCurrentStage(ZoneTypeNames.Key cinematic);

    ICinematicTimeline? GetCurrentTimeline();
}

/// <summary>The scripted timeline that a cinematic's scene carries on its root.</summary>
public interface ICinematicTimeline
{
    void Play();

    /// <summary>Drops its hub and tick subscriptions before its scene goes.</summary>
    void RemoveAllSubscriptions();
}

/// <summary>One cinematic's assets: the scene that holds its timeline.</summary>
public sealed class CinematicViewType : DataAsset
{
    public SceneAssetReference? AssetReference { get; set; }

    // Authoring notes kept with the asset; what plays, when and whether it skips comes from the zone's design.
    public EntityId StageIdFilter { get; set; }

    public bool InGameCinematic { get; set; }

    public bool UnSkippable { get; set; }

    public bool WaitForMainHud { get; set; }

    public SceneAssetReference[] AdditionalLoadedScenes { get; set; } = [];
}

/// <summary>A cinematic's timeline starts.</summary>
public readonly record struct CinematicStartedEvent(ZoneTypeNames.Key Cinematic) : IMessage;

/// <summary>The last cinematic of the tutorial has finished.</summary>
public readonly record struct CinematicTutorialCompleteEvent : IMessage;
