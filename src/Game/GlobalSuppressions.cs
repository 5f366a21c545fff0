using System.Diagnostics.CodeAnalysis;

// The injected members that are still open fields; each goes once it becomes an injected property.
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.AppFlow.Boot.OneFrameState._coroutineService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Grid.BattleGridPresenter.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Grid.BattleGridPresenter.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Grid.UnitHighlightPresenter.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Grid.UnitHighlightPresenter.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Obstacles.ObstaclePresenter.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Obstacles.ObstaclePresenter.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Placement.BattleInteractionController.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Placement.BattleInteractionController.battlefieldSceneDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Placement.BattleInteractionController.battleService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Placement.BattleInteractionController.inputRestrictionService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Placement.BattleMoveInteractionController.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.BattleAbilityPresenter.abilityDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.BattleAbilityPresenter.abilityViewDefinitionProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.BattleAbilityPresenter.battlefieldSceneDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.BattleAbilityPresenter.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.BattleAbilityPresenter.visualEffectService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitEntityView.battlefieldSceneDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.unitViewFactory"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.unitViewDefinitionProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.assetService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.abilityDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitPresenter.battleService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitSquadInfoIndicatorView.battlefieldSceneDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitViewFactory.coroutineService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Presentation.UnitViewFactory.battleAudioController"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Projectiles.ProjectileController.messageHub"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Projectiles.ProjectileView._assetService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.battleService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.abilityDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.abilityViewDefinitionProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.unitDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.unitViewDefinitionProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.Scenes.BattleSimulationHost.tickProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.States.BattleUiState.uiService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.States.BattleUiState.UiDefinitions"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Battle.States.BattleUiPlacingState.messageHubService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.GameStateMachine"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.MessageHub"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.BattleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.AbilityDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.VisualEffectService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.UiServiceWrapper"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.UiDefinitions"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.InfoService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.NetworkHTTP"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.NetworkDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.DeviceInfoService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.PortalServiceWrapper"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.SingleSignOnServiceHandler"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.SingleSignOnService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.TimeService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.LocalPersistenceService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.JsonSerializerService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.NetworkConfig"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.ReflectionRenderService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.GameWorldReferenceService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.CinematicService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.AssetService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.InteractionQueueService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.InputRestrictionService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.TimedTaskService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.WorldAssetService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.GameWorldSceneService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.PerformanceTuningService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.WeatherEffectsService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.LoadingScreenService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.AudioService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.AudioAssetCatalogue"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.TickProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Composition.BattleInstaller.BattleAudioController"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._uiService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._messageHub"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._loadingScreenService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._cinematicService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._gameWorldReferenceService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._mainHudService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._worldObjectSelectionService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._interactionQueueService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._battleDataProvider"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._infoService"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._dynamite"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._cropFarming"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._worldInput"
)]
[assembly: SuppressMessage(
    "Design",
    "CA1051",
    Scope = "member",
    Target = "~F:Brindor.Game.Hud.States.MainHudState._catalogue"
)]
