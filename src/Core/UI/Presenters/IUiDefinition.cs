namespace Brindor.Core.UI.Presenters;

/// <summary>The identity of one screen; compared by reference, never by content.</summary>
public interface IUiDefinition
{
    OpenBehaviour OpenBehaviour { get; }
}
