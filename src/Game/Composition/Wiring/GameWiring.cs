using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Assets.References;
using Brindor.Core.Diagnostics;
using Brindor.Core.Logging.Native;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.Context;
using Brindor.Game.AppFlow.Localization;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.Assets.Database;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Support;
using Brindor.Game.WebView;

namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// What the game's editor would hold: the installer with this run's own, the states of the flow with the services
/// they start in <see cref="StartOrder"/>, and the content the start-up loads by name. The services' collaborators
/// come from the injection walk. <see cref="Install"/> makes a fresh set for one start.
/// </summary>
public static class GameWiring
{
    public const string NetworkChartKey = "Composition/NetworkStateChart";
    public const string RootStateKey = "Composition/CompositionRootState";
    public const string CrashReportFileName = "crash-report.log";
    public const string SecretsFolderName = "secrets";
    public const string ModuleVersion = "Elm-1.0.0";

    /// <summary>Registers a fresh game for one start and answers its start object and its installer.</summary>
    public static InstalledGame Install(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Resources.Register(LoggerSettingsSO.ResourcePath, CoreLoggerSettings.CreateDefault());
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset(ModuleVersion));
        Resources.Register(SingleSignOnModule.VersionFileName, new TextAsset(ModuleVersion));
        Resources.Register(SupportModule.VersionFileName, new TextAsset(ModuleVersion));
        Resources.Register(WebviewModule.VersionFileName, new TextAsset(ModuleVersion));

        // The installer binds this run's own: its settings, the host's desktop, the content's screens, music and view design.
        var main = new MainInstaller(settings);
        var database = new List<GameAsset>();
        ContentCatalogue.Register(NetworkChartKey, new NetworkStateChart());
        RegisterSingleton(
            database,
            DataAssets.CompositionRootState,
            RootStateKey,
            FlowStates(settings, main)
        );
        RegisterDesignTexts(database, settings);
        database.AddRange(settings.ContentAssets);
        var assetDatabase = new GameAssetDatabase(database);
        Resources.Register(GameAssetDatabase.ResourcePath, assetDatabase);

        var start = new SceneObject("CompositionRoot");
        var root = start.AddComponent<CompositionRoot>();
        // The installers are made here, so their references hold them: no catalogue key names them.
        root.MainInstallerReference = new HeldDataAssetReference(main);
        root.BattleInstallerReference = new HeldDataAssetReference(main.Battle);
        root.NetworkStateChartReference = new DataAssetReference { GUID = NetworkChartKey };
        // The camera carries this object along, so sounds placed in the world are heard from the view.
        start.AddComponent<AudioListener>();
        root.AudioListener = start;
        root.TextFormattingTagsConfig = new TextFormattingTagsConfig { Tags = settings.ColourTags };
        return new InstalledGame(root, main)
        {
            Battle = main.Battle,
            CrashReport = (LocalCrashReportFile)main.CrashReporter,
        };
    }

    private static CompositionRootState FlowStates(GameSettings settings, MainInstaller main)
    {
        var order = new StartOrder(main, main.Battle);
        var zone = new Modes.GameStates.ZoneState();
        var appContext = new AppContextState
        {
            SharedStageScene = settings.SharedStageScene ?? SharedWorldScene.Register(main),
            LoadingUITerrainGDDState = new LoadingUITerrainGDDState
            {
                PreLoadViews = settings.PreloadViews,
                ZoneState = zone,
            },
            ZoneState = zone,
            PreAssetServices = order.PreAsset,
            SharedWorldServices = order.SharedWorld,
        };
        appContext.LoadZoneAndActivateZoneServicesState.ZoneServices = order.Zone;
        appContext.LoadZoneAndActivateZoneServicesState.AfterZoneServices = order.AfterZone;
        var rootState = new RootState
        {
            AppContextState = appContext,
            EarlyServices = order.Early,
            ModuleServices = order.Modules,
            LoadingMusic = settings.LoadingMusic,
        };
        return new CompositionRootState
        {
            RootState = rootState,
            CrashReportServices = order.CrashReporting,
            ZoneErrorViewType = settings.ErrorScreen,
            PublicZoneErrorViewType = settings.PublicErrorScreen,
        };
    }

    // Only the names are read here: a text is read when the game first loads it, so the design may still be
    // writing its texts while the game is put together.
    private static void RegisterDesignTexts(List<GameAsset> database, GameSettings settings)
    {
        var tables = EnumNameTables.Generate();
        foreach (var name in tables.Keys.Union(settings.DesignTexts.Keys))
        {
            if (Enum.TryParse<GameDesign>(name, out var key))
                RegisterText(
                    database,
                    AssetCategory.GameDesignData,
                    (int)key,
                    $"Design/{name}",
                    () => settings.DesignTexts.TryGetValue(name, out var json) ? json : tables[name]
                );
        }
        foreach (var stage in settings.StageConfigs.Keys)
            RegisterText(
                database,
                AssetCategory.StageConfig,
                stage,
                $"StageConfig/{stage}",
                () => settings.StageConfigs[stage]
            );
        foreach (var stage in settings.StageStates.Keys)
            RegisterText(
                database,
                AssetCategory.StageState,
                stage,
                $"StageState/{stage}",
                () => settings.StageStates[stage]
            );
    }

    private static void RegisterSingleton(
        List<GameAsset> database,
        DataAssets key,
        string catalogueKey,
        DataAsset asset
    )
    {
        ContentCatalogue.Register(catalogueKey, asset);
        database.Add(
            Entry(AssetCategory.SingletonDataAssets, (int)key, catalogueKey, AssetType.DataAsset)
        );
    }

    private static void RegisterText(
        List<GameAsset> database,
        AssetCategory category,
        int key,
        string catalogueKey,
        Func<string> json
    )
    {
        ContentCatalogue.Register(catalogueKey, new TextAsset(json));
        database.Add(Entry(category, key, catalogueKey, AssetType.TextAsset));
    }

    private static GameAsset Entry(
        AssetCategory category,
        int key,
        string catalogueKey,
        AssetType type
    ) =>
        new()
        {
            Filters = [(int)category, key],
            AssetReference = new AssetReference { GUID = catalogueKey },
            AssetType = type,
        };
}

/// <summary>A game ready to start: the start object and the installers that it will start.</summary>
public sealed record InstalledGame(CompositionRoot Root, MainInstaller Main)
{
    /// <summary>The battle's services, beside the main ones.</summary>
    public BattleInstaller? Battle { get; init; }

    /// <summary>This run's crash report in the data folder.</summary>
    public LocalCrashReportFile? CrashReport { get; init; }
}
