namespace Brindor.Core.UI.Presenters;

/// <summary>Marks the data handed to a screen with an open request.</summary>
#pragma warning disable CA1040 // A marker: screens declare which records they take.
public interface IUiData;
#pragma warning restore CA1040
