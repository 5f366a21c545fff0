using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Visuals;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Objects;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells;

/// <summary>
/// Registers each kind's shell and visuals as templates in the content catalogue and lists them in the asset
/// database: the shell under <see cref="AssetCategory.StateChartPrefab"/>, the visual under
/// <see cref="AssetCategory.WorldObjectPrefab"/> and, for buildings, one visual per construction step.
/// </summary>
public static class ShellCatalogue
{
    public const string ShellPrefix = "Shells/";
    public const string VisualPrefix = "Visuals/";

    /// <summary>The construction steps' variations, in order.</summary>
    public static IReadOnlyList<AssetVariation> Steps { get; } =
    [AssetVariation.Step0, AssetVariation.Step1, AssetVariation.Step2];

    /// <summary>Registers every entry and answers the database entries for them.</summary>
    public static List<GameAsset> Register(
        ShellServices services,
        ModelMaterials materials,
        IEnumerable<ShellEntry>? entries = null
    )
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(materials);
        var kit = new VisualKit(materials, services);
        var database = new List<GameAsset>();
        var registered = (
            entries ?? [.. WorldObjectShells.All, .. WorldObjectShells.Variations]
        ).ToList();
        foreach (var entry in registered)
        {
            var shellKey = ShellKey(entry);
            ContentCatalogue.Register(
                shellKey,
                new SceneTemplate(shellKey, () => BuildShell(entry, services))
            );
            database.Add(
                Entry(shellKey, AssetCategory.StateChartPrefab, entry.Type, entry.Variation)
            );

            var visualKey = VisualKey(entry.Type, entry.Variation);
            ContentCatalogue.Register(
                visualKey,
                new SceneTemplate(
                    visualKey,
                    () => services.Filled(Grounded(entry, Scaled(entry.Visual(kit))))
                )
            );
            database.Add(
                Entry(visualKey, AssetCategory.WorldObjectPrefab, entry.Type, entry.Variation)
            );
            if (!entry.IsBuilt)
                continue;
            for (var step = 0; step < Steps.Count; step++)
            {
                var stepKey = $"{visualKey}/{Steps[step]}";
                var stepIndex = step;
                ContentCatalogue.Register(
                    stepKey,
                    new SceneTemplate(
                        stepKey,
                        () =>
                            Scaled(
                                kit.Model(
                                    ConstructionSite.Build(
                                        stepIndex,
                                        entry.Look.Width / ShellLook.WorldScale,
                                        entry.Look.Depth / ShellLook.WorldScale
                                    )
                                )
                            )
                    )
                );
                database.Add(
                    Entry(stepKey, AssetCategory.WorldObjectPrefab, entry.Type, Steps[step])
                );
            }
        }
        foreach (var (type, theme, visual) in ThemedVisuals.All)
        {
            var entry = registered.FirstOrDefault(entry => entry.Type == type);
            if (entry is null)
                continue;
            var themedKey = $"{VisualPrefix}{type}/{theme}";
            ContentCatalogue.Register(
                themedKey,
                new SceneTemplate(
                    themedKey,
                    () => services.Filled(Grounded(entry, Scaled(visual(kit))))
                )
            );
            database.Add(Entry(themedKey, AssetCategory.WorldObjectPrefab, type, theme));
        }
        return database;
    }

    /// <summary>The catalogue key of the kind's visual in <paramref name="variation"/>.</summary>
    public static string VisualKey(ZoneTypeNames.Key type, AssetVariation variation) =>
        variation == AssetVariation.None
            ? VisualPrefix + type
            : $"{VisualPrefix}{type}/{variation}";

    private static string ShellKey(ShellEntry entry) =>
        entry.Variation == AssetVariation.None
            ? ShellPrefix + entry.Type
            : $"{ShellPrefix}{entry.Type}/{entry.Variation}";

    /// <summary>A fresh shell of the kind: its world object, its chart and its tree of templates.</summary>
    public static SceneObject BuildShell(ShellEntry entry, ShellServices services)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(services);
        var root = new SceneObject($"{entry.Type}");
        var worldObject = root.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = entry.Type;
        if (entry.IsBuilt)
        {
            // What the build and move modes place, turn and pick up.
            var grid = root.AddComponent<Game.World.Components.GridObjectComponent>();
            grid.WorldObject = worldObject;
            // While placed or moved its model is lifted onto the highlight layer, over fog and neighbours.
            var highlight = root.AddComponent<Game.World.Components.LayerChangeComponent>();
            highlight.OverrideLayer = WorldLayers.BuildingHighlight;
            highlight.AffectedLayerMask = 1 << Engine.Physics.LayerMask.DefaultLayer;
            highlight.Enabled = false;
        }
        var interactable = root.AddComponent<Game.World.Views.InteractableWorldObjectView>();
        interactable.InteractionTarget = root.Transform;
        interactable.InteractionRadius = entry.Look.WorkDistance;
        var chart = root.AddComponent<WorldObjectStateChart>();
        // The tree ends only when its entity is gone, and then the shell must go too.
        chart.DestroyOnExit = true;
        chart.RootStateChart = entry.Tree(
            new ShellTree(root, entry.Type, entry.Look, services)
            {
                ClearsGround = entry.ClearsGround,
                Variation = entry.Variation,
            }
        );
        return services.Filled(root);
    }

    // Whatever stands still clears the grass under its footprint: a finished building, whose patch the build and
    // move modes lift and lay, and everything else while it exists.
    private static SceneObject Grounded(ShellEntry entry, SceneObject visual)
    {
        if (!entry.Moves)
            visual.AddComponent<Game.World.Splatmaps.SplatMapPatchCreator>().Patch =
                Effects.ClearedGround.Patch(entry.Look.Width, entry.Look.Depth);
        return visual;
    }

    private static SceneObject Scaled(SceneObject visual)
    {
        visual.Transform.LocalScale = new System.Numerics.Vector3(ShellLook.WorldScale);
        return visual;
    }

    private static GameAsset Entry(
        string key,
        AssetCategory category,
        ZoneTypeNames.Key type,
        AssetVariation variation = AssetVariation.None
    ) =>
        new()
        {
            Filters =
                variation == AssetVariation.None
                    ? [(int)category, (int)type]
                    : [(int)category, (int)type, (int)variation],
            AssetReference = new AssetReference { GUID = key },
            AssetType = AssetType.Prefab,
        };
}
