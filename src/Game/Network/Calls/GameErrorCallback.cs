using Brindor.Protocol;

namespace Brindor.Game.Network.Calls;

/// <summary>The backend answered with an error code; the gateway ignores the result.</summary>
public delegate bool GameErrorCallback(ErrorType errorType);
