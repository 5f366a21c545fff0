using System.Reflection;
using System.Runtime.CompilerServices;
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Catalogue;

public sealed partial class UiDefinitions
{
    /// <summary>
    /// The game's catalogue: every screen type on its layer with its open behaviour, named after its property.
    /// Templates come with the screens; until then a type's template is empty and it opens as the dummy screen,
    /// whose template is <paramref name="dummyTemplate"/>. Beside these stand the screens declared in the game's
    /// features and the <paramref name="added"/> ones, each under its declaration.
    /// </summary>
    /// <exception cref="InvalidOperationException">Two screens share a name.</exception>
    public static UiDefinitions Create(
        AssetReference dummyTemplate,
        IEnumerable<ScreenDeclaration>? added = null
    )
    {
        ArgumentNullException.ThrowIfNull(dummyTemplate);
        var catalogue = new UiDefinitions
        {
            // Main HUD and world overlays
            MainHudZoneQuestUi = View(LayerType.Hud),
            DialogAnchorsUi = View(LayerType.GameWorld),

            // Generic popups, tooltips and placeholders
            GenericInfoPopupUi = View(LayerType.PopUp),
            EmptyPopUpUi = View(LayerType.PopUp),
            DummyScreenUi = View(LayerType.Screen),

            // Production, farming and animals
            InstantConversionScreenUi = View(LayerType.Screen),
            AnimalFeedInfoPanelUi = View(LayerType.Tooltip),
            Tooltip_Skip_RefuellingUi = View(LayerType.Tooltip),
            Tooltip_Skip_ResourceProductionUi = View(LayerType.Tooltip),
            WoodcutterPreviewUi = View(LayerType.Tooltip),

            // Trade, shops and quests
            EnergyShopUi = View(LayerType.PopUp),
            ZoneQuestScreenUi = View(LayerType.Screen),
            TaskboardScreenUi = View(LayerType.Screen),

            // Character, social and progress
            ResearchScreenUi = View(LayerType.Screen),

            // NPC dialogs, tutorial and cinematics
            WorkerTutrialPopupUi = View(LayerType.PopUp),
            HelpConversionUi = View(LayerType.PopUp),
            HelpHarvestingUi = View(LayerType.PopUp),
            HelpProductionUi = View(LayerType.PopUp),
            HelpSeedingUi = View(LayerType.PopUp),
            TapIndicatorUi = View(LayerType.Feedback),
            DragIndicatorUi = View(LayerType.Feedback),

            // App shell, errors and developer tools
            SwitchAccountPopupUi = View(LayerType.System),
            DebugConfigScreenUi = View(LayerType.System),
            DebugVersionOverlayUi = View(LayerType.System),
            // Below the tooltips, so that the panel its type cheat shows stands over it.
        };
        foreach (var (name, viewType) in catalogue.All())
            viewType.Name = name;
        catalogue.DummyScreenUi!.PrefabReference = dummyTemplate;
        foreach (var declaration in ScreenDeclaration.In(typeof(UiDefinitions).Assembly))
            catalogue.Declare(declaration);
        foreach (var declaration in added ?? [])
            catalogue.Declare(declaration);
        return catalogue;
    }

    /// <summary>
    /// Every screen type that is set, with its name, in the order of the catalogue: its properties first, then the
    /// declared screens.
    /// </summary>
    public IEnumerable<(string Name, UiViewType ViewType)> All()
    {
        foreach (var property in Properties)
            if (property.GetValue(this) is UiViewType viewType)
                yield return (property.Name, viewType);
        foreach (var (declaration, viewType) in _declared)
            yield return (declaration.Name, viewType);
    }

    /// <summary>The screen type of a declared screen.</summary>
    /// <exception cref="KeyNotFoundException">The screen was not declared to this catalogue.</exception>
    public UiViewType Of(ScreenDeclaration declaration)
    {
        ArgumentNullException.ThrowIfNull(declaration);
        return _declared.TryGetValue(declaration, out var viewType)
            ? viewType
            : throw new KeyNotFoundException(
                $"The screen {declaration.Name} was not declared to the catalogue."
            );
    }

    /// <summary>The declared screens with their screen types, in the order they were declared.</summary>
    public IReadOnlyList<(ScreenDeclaration Declaration, UiViewType ViewType)> Declared =>
        [.. _declared.Select(pair => (pair.Key, pair.Value))];

    private readonly OrderedDictionary<ScreenDeclaration, UiViewType> _declared = new(
        ReferenceEqualityComparer.Instance
    );

    /// <inheritdoc/>
    public UiViewType? TypeOf(ScreenDeclaration declaration) =>
        _declared.GetValueOrDefault(declaration);

    /// <inheritdoc/>
    public ScreenDeclaration? InSlot(ScreenSlot slot) => _bySlot.GetValueOrDefault(slot);

    /// <inheritdoc/>
    public UiViewType? TypeOf(ScreenSlot slot) =>
        InSlot(slot) is { } declaration ? TypeOf(declaration) : null;

    private readonly Dictionary<ScreenSlot, ScreenDeclaration> _bySlot = [];

    // A named property finds the screen declared under its own name, so the catalogue reaches into no feature.
    private UiViewType? OfName([CallerMemberName] string name = "") =>
        _declaredByName.GetValueOrDefault(name);

    private readonly Dictionary<string, UiViewType> _declaredByName = new(StringComparer.Ordinal);

    private void Declare(ScreenDeclaration declaration)
    {
        ArgumentNullException.ThrowIfNull(declaration);
        if (All().Any(screen => screen.Name == declaration.Name))
            throw new InvalidOperationException(
                $"The screen {declaration.Name} is declared twice in the catalogue."
            );
        if (declaration.Slot != ScreenSlot.None && !_bySlot.TryAdd(declaration.Slot, declaration))
            throw new InvalidOperationException(
                $"The screens {_bySlot[declaration.Slot].Name} and {declaration.Name} both fill the HUD's {declaration.Slot}."
            );
        var viewType = View(declaration.Layer, declaration.OpenBehaviour);
        viewType.Name = declaration.Name;
        _declared.Add(declaration, viewType);
        _declaredByName.Add(declaration.Name, viewType);
    }

    private static readonly PropertyInfo[] Properties =
    [
        .. typeof(UiDefinitions)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(UiViewType) && p.SetMethod is not null)
            .OrderBy(p => p.MetadataToken),
    ];

    private static UiViewType View(
        LayerType layerType,
        OpenBehaviour openBehaviour = OpenBehaviour.Modal
    ) =>
        new()
        {
            LayerType = layerType,
            OpenBehaviour = openBehaviour,
            PrefabReference = AssetReference.Empty,
        };
}
