/*
 * Runs the weather service as a state chart. The outer chart waits in Loading for a
 * StageLoadedEvent, then stays in StageLoaded until EvStopService ends it. Nested in StageLoaded
 * is a loop that takes the condition from the stage, loads its setting, checks that it is still
 * the wanted one and applies it. Nested in the applied state is the choice whether to run
 * particles. The steps call methods of the service, which hand their results to one another
 * through its State.
 */
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Scenery.Weather;

public partial class WeatherEffectsService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<WeatherEffectsService>);

    void IStateChartSetup.SetupStateChart(IStateChartEditor editor) => SetupStateChart(editor);

    private static readonly IStateChartEvent EvStopService = StateChartFactory.CreateEvent(
        "evStopService"
    );
    private static readonly IStateChartEvent EvWeatherConditionChanged =
        StateChartFactory.CreateEvent("evWeatherConditionChanged");

    private void SetupStateChart(IStateChartEditor editor)
    {
        var loading = editor.State("Loading");
        var stageLoaded = editor.State("StageLoaded");
        editor.Initial("Initial").Transition().Target(loading);

        loading.Event<StageLoadedEvent>().Target(stageLoaded);
        // Leaving StageLoaded leaves its nested states too, so stopping the service also runs the
        // exit step that destroys the particles.
        stageLoaded.Event(EvStopService).Target(editor.Final("Final"));
        SetupStageLoadedState(stageLoaded.Nest());
    }

    private void SetupStageLoadedState(IStateChartEditor editor)
    {
        var fromStage = editor.State("SetWeatherWeatherConditionFromStage");
        var settingLoading = editor.State("WeatherSettingLoading");
        var loadedChoice = editor.Choice("LoadedSettingChoice");
        var settingLoaded = editor.State("WeatherSettingLoaded");
        editor.Initial("Initial").Transition().Target(fromStage);

        fromStage.Entry(SetWeatherConditionFromStage);
        fromStage.Transition().Target(settingLoading);

        settingLoading.Do(LoadWeatherSettingFromActiveWeatherCondition);
        // Taken when the load's activity is completed; a load that never completes it holds the
        // chart here.
        settingLoading.Transition().Target(loadedChoice);

        // A condition set while its forerunner loaded is loaded now, so the shown weather is never stale.
        loadedChoice.Transition().Condition(IsLoadedSettingStale).Target(settingLoading);
        loadedChoice.Transition().Target(settingLoaded);

        settingLoaded.Entry(ApplyActiveWeatherSetting);
        settingLoaded.Event<StageLoadedEvent>().Target(fromStage);
        // Only this state answers the event. One raised during a load is caught by the stale check
        // instead.
        settingLoaded.Event(EvWeatherConditionChanged).Target(settingLoading);
        SetupParticlesState(settingLoaded.Nest());
    }

    private void SetupParticlesState(IStateChartEditor editor)
    {
        var choice = editor.Choice("ParticleSystemChoice");
        var particles = editor.State("HasParticleSystem");
        var none = editor.State("NoParticleSystem");
        editor.Initial("Initial").Transition().Target(choice);

        choice.Transition().Condition(HasParticleSystem).Target(particles);
        choice.Transition().Target(none);

        particles.Entry(CreateParticleSystem);
        particles.Exit(DestroyParticleSystem);
    }
}
