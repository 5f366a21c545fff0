using Brindor.Game.AppFlow.Localization;
using static Brindor.Content.Theme.Theme;

namespace Brindor.Content.Texts;

/// <summary>The short colour tags the game's texts write around goods and villagers, such as "&lt;res&gt;wood&lt;/res&gt;".</summary>
public static class ColourTags
{
    /// <summary>Goods, crops and what the player spends.</summary>
    public const string Resource = "res";

    /// <summary>The villagers.</summary>
    public const string Villager = "npc";

    public static IReadOnlyList<TextFormattingTag> All { get; } =
    [new(Resource, GoldDark), new(Villager, GreenDark)];
}
