namespace Brindor.Game.Guidance.Highlight;

/// <summary>What the pointing hand is drawn as.</summary>
public enum TutorialUiHighlightType
{
    Hand = 0,
    Arrow = 1,
}
