/*
 * Brings a screen into memory once and opens it if somebody asked for that meanwhile. OpenRoutine
 * opens a loaded screen at once, joins a load that is under way or starts one; LoadUi steps the
 * loader, which reports through OnLoadUiComplete. A definition moves from _jobs to _loaded in that
 * callback, and an entry in either keeps a second load from starting.
 */
using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Layers;

public sealed partial class UiLayer
{
    private IEnumerator OpenRoutine(IUiDefinition uiDefinition, IUiData? uiData)
    {
        if (_loaded.ContainsKey(uiDefinition))
        {
            InstantOpenLoadedUi(uiDefinition, uiData);
            yield break;
        }
        // Stored before the running load is looked up, so that OnLoadUiComplete finds the data
        // whichever request started the load.
        SaveUiData(uiDefinition, uiData);
        if (_jobs.TryGetValue(uiDefinition, out var running))
        {
            running.OpenAfterLoad = true;
            yield break;
        }
        yield return LoadUi(uiDefinition, openAfterLoad: true);
    }

    private IEnumerator LoadUi(IUiDefinition uiDefinition) =>
        LoadUi(uiDefinition, openAfterLoad: false);

    private IEnumerator LoadUi(IUiDefinition uiDefinition, bool openAfterLoad)
    {
        if (_loaded.ContainsKey(uiDefinition) || _jobs.ContainsKey(uiDefinition))
            yield break;
        var job = new LoadingJob(uiDefinition) { OpenAfterLoad = openAfterLoad };
        _jobs.Add(uiDefinition, job);
        var load = Loader.LoadUi(uiDefinition, OnLoadUiComplete);
        // Stepped by hand because C# allows no yield return inside a try block with a catch; a
        // fault in one of the loader's steps ends up in the log instead of with the caller.
        while (true)
        {
            object? step;
            try
            {
                if (!load.MoveNext())
                    break;
                step = load.Current;
            }
            catch (Exception exception)
            {
                CoreLogger.Error(
                    UiServiceLoggerTags.UiService,
                    $"Loading the screen {uiDefinition} failed: {exception.Message}",
                    this
                );
                break;
            }
            yield return step;
        }
        // A loader that ended without calling back would leave the screen loading for ever.
        if (_jobs.TryGetValue(uiDefinition, out var left) && ReferenceEquals(left, job))
        {
            // Still this routine's own job: a later load of the same definition has another object
            // and is left alone.
            _jobs.Remove(uiDefinition);
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The screen {uiDefinition} could not be loaded; it stays closed.",
                this
            );
        }
    }

    private void OnLoadUiComplete(IUiDefinition uiDefinition, UiPresenter? presenter)
    {
        // Taking the job out is what lets the callback act, so a repeated call finds none and does
        // nothing.
        if (IsDestroyed || !_jobs.Remove(uiDefinition, out var job))
            return;
        if (presenter is null || presenter.IsDestroyed)
        {
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The screen {uiDefinition} was loaded without a presenter; it stays closed.",
                this
            );
            return;
        }
        _loaded[uiDefinition] = presenter;
        presenter.SceneObject.SetActive(false);
        presenter.SceneObject.SetParent(SceneObject, worldPositionStays: false);
        // A stacked screen stays an inactive, uninitialised template from which
        // OpenPendingUiPresenter makes a copy per request.
        if (uiDefinition.OpenBehaviour == OpenBehaviour.Stacked)
            presenter.SceneObject.SiblingIndex = 0;
        else
            InitPresenter(presenter, uiDefinition);
        if (job.OpenAfterLoad)
            OpenPendingUiPresenter(uiDefinition);
        else
            DropWaitingData(uiDefinition);
    }

    private sealed class LoadingJob(IUiDefinition uiDefinition)
    {
        public IUiDefinition UiDefinition { get; } = uiDefinition;

        public bool OpenAfterLoad { get; set; }
    }
}
