namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>The backend's name of a zone.</summary>
public readonly record struct ZoneId(string Id);
