/*
 * Builds the boot chart in two passes: each step is first created by the state factory and added
 * to the editor, then transitions fix the order. Control runs in one line up to server selection,
 * splits into two branches, and meets again before the shop and game steps lead to the final
 * state.
 */
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Boot;

/// <summary>
/// Takes the wired services to an authenticated session with the start-up data in memory: configuration check,
/// module registry, two one-frame waits, server selection, then preloading beside authentication.
/// </summary>
public sealed class BootState : ANestedStateChartState
{
    /// <summary>Loads the zone's screens beside the authentication; none leaves them to the zone's loading.</summary>
    public Action<IStateChartDoActivity>? PreloadScreens { get; set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var constants = Add(StateFactory.Create<InitConstantsState>(), editor);
        var modularity = Add(StateFactory.Create<WaitForModularityReadyState>(), editor);
        var addressable = Add(StateFactory.Create<InitAddressableState>(), editor);
        var loadingScreen = Add(StateFactory.Create<InitLoadingScreenState>(), editor);
        var server = Add(StateFactory.Create<ServerSelectionState>(), editor);
        var preloadScreens = StateFactory.Create<PreloadAssetsState>();
        // Handed over while the chart is being built, so PreloadScreens has to be set before this
        // method runs; when it is null the preload step just waits one frame.
        preloadScreens.PreloadScreens = PreloadScreens;
        var preload = Add(preloadScreens, editor);
        var authenticate = Add(StateFactory.Create<AuthenticateAndStartupState>(), editor);
        var shop = Add(StateFactory.Create<InitShopState>(), editor);
        var game = Add(StateFactory.Create<InitGameState>(), editor);
        var fork = editor.Fork();
        var join = editor.Join();

        editor.Initial().Transition().Target(constants);
        constants.Transition().Target(modularity);
        modularity.Transition().Target(addressable);
        addressable.Transition().Target(loadingScreen);
        loadingScreen.Transition().Target(server);
        // The fork comes after server selection because authentication reads the selected server
        // as it starts, and without one completes with no session.
        server.Transition().Target(fork);
        fork.Transition().Target(preload);
        fork.Transition().Target(authenticate);
        preload.Transition().Target(join);
        authenticate.Transition().Target(join);
        // The join lets the boot go on only when both branches have completed, so the slower one
        // sets the time.
        join.Transition().Target(shop);
        shop.Transition().Target(game);
        game.Transition().Target(editor.Final());
    }

    /// <summary>
    /// Two overloads, since plain states and activity states have different base types and the
    /// compiler picks the matching helper.
    /// </summary>
    private static IStateChartStateEditor Add(AStateChartState state, IStateChartEditor editor) =>
        StateChartHelper.AddState(state, editor);

    private static IStateChartStateEditor Add(
        AActivityStateChartState state,
        IStateChartEditor editor
    ) => StateChartHelper.AddState(state, editor);
}
