using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Npc;

/// <summary>One page of a dialog: its text, by key, and an optional icon.</summary>
public sealed class DialogPart
{
    public TranslatedText TranslatedText { get; init; } = new(string.Empty, string.Empty);

    public ZoneTypeNames.Key OptionalIcon { get; init; }

    /// <summary>A page that shows the text of <paramref name="key"/>.</summary>
    public static DialogPart Of(string key, ZoneTypeNames.Key icon = ZoneTypeNames.Key.None) =>
        new() { TranslatedText = new TranslatedText(key, string.Empty), OptionalIcon = icon };
}

/// <summary>What the NPC dialog screen shows.</summary>
public sealed record NpcDialogViewData : IUiData
{
    public IReadOnlyList<DialogPart> Dialog { get; init; } = [];

    public bool IntroductionDialog { get; init; }

    public ZoneTypeNames.Key Npc { get; init; }

    public bool EnableClickOnBackground { get; init; }

    public bool InputDisabled { get; init; }

    public bool AlignLeft { get; init; }

    public bool ShowContinueOrOkayButton { get; init; }

    /// <summary>Where the dialog panel stands; none keeps its own place.</summary>
    public RectTransform? Position { get; init; }

    /// <summary>The world object the speech bubble follows instead of the character; invalid for the character.</summary>
    public EntityId AlternativeBubbleTarget { get; init; } = EntityId.Invalid;
}
