/*
 * Narrows the placeable types to collectables and turns each one lacking a description text into a
 * problem line.
 */
using Brindor.Game.Localization.Keys;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Checks;

/// <summary>The info panel of a tapped collectable shows its description.</summary>
public sealed class MissingDescriptions : ShellRule
{
    /// <summary>
    /// Null Texts yields no problems; otherwise each key is looked up only as the caller
    /// enumerates.
    /// </summary>
    public override IEnumerable<string> Check(ShellContent content) =>
        WithoutText(
                content,
                content.Placeable.Where(type => type.HasArchetypeType(ZoneArchetype.Collectable)),
                UiLoca.DescriptionSuffix
            )
            .Select(type =>
                $"{type} can be tapped but has no text {type}{UiLoca.DescriptionSuffix}"
            );
}
