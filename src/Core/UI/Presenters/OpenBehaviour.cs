namespace Brindor.Core.UI.Presenters;

/// <summary>How a screen treats open requests that arrive while it is on screen.</summary>
public enum OpenBehaviour
{
    /// <summary>One waiting request per screen; a newer one replaces it.</summary>
    Modal = 0,

    /// <summary>Requests wait in line and open one after the other on the one presenter.</summary>
    Queued = 1,

    /// <summary>Every request gets its own copy of the screen.</summary>
    Stacked = 2,
}
