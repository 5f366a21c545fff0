namespace Brindor.Core.UI.Presenters;

/// <summary>A presenter whose open requests carry data of one type.</summary>
public class UiPresenter<T> : UiPresenter
    where T : class, IUiData
{
    public T? UiData { get; private set; }

    /// <summary>Keeps the data (an open request without data leaves the last one) and then tells the screen.</summary>
    /// <exception cref="InvalidCastException">The data is of another type; nothing changes.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not null)
            UiData = (T)uiData;
        OnSetInitialData();
    }

    protected virtual void OnSetInitialData() { }
}
