namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>The clips that direct a character.</summary>
public abstract class TimelineAIBehaviourAsset : TutorialPlayableAsset;
