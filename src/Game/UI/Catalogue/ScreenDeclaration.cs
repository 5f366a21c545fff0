using System.Reflection;
using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Reflection;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.Catalogue;

/// <summary>
/// A screen, declared once in its feature's folder as a static field: its name in the catalogue, the layer it opens
/// on, its view and, when the HUD's hub reaches it, its state there. The catalogue takes its screen type from here,
/// the HUD chart its state and its template its asset, made from its name.
/// </summary>
/// <param name="Name">The screen type's name, unique in the catalogue.</param>
/// <param name="Layer">The layer it opens on.</param>
/// <param name="View">The view its template's root carries.</param>
public sealed record ScreenDeclaration(string Name, LayerType Layer, Type View)
{
    /// <summary>The key its template is registered under; no save holds it, so a rename moves it freely.</summary>
    public string Asset => AssetOf(Name);

    /// <summary>The key the template of the screen type named <paramref name="name"/> is registered under.</summary>
    public static string AssetOf(string name) => $"Screens/{name}";

    public OpenBehaviour OpenBehaviour { get; init; } = OpenBehaviour.Modal;

    /// <summary>How the HUD's hub opens it; none when something else opens it.</summary>
    public HudTransition? Hud { get; init; }

    /// <summary>The HUD's reference this screen fills; none when the HUD does not name it.</summary>
    public ScreenSlot Slot { get; init; }

    /// <summary>Every screen declared by a static field of a type in <paramref name="assembly"/>, in a stable order.</summary>
    public static IReadOnlyList<ScreenDeclaration> In(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return
        [
            .. MetadataTypes
                .DeclaringFieldsOf(assembly, typeof(ScreenDeclaration))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .SelectMany(type =>
                    type.GetFields(BindingFlags.Public | BindingFlags.Static)
                        .Where(field => field.FieldType == typeof(ScreenDeclaration))
                        .OrderBy(field => field.MetadataToken)
                )
                .Select(field => (ScreenDeclaration)field.GetValue(null)!),
        ];
    }
}
