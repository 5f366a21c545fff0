namespace Brindor.Modules.Services.Base;

/// <summary>Marks the state object of a service, made fresh on every start.</summary>
public interface IServiceData;
