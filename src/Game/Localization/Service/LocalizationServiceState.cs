/*
 * Holds the service that LocalizationServiceWrapper forwards to, null until its StartService sets
 * it.
 */
using Brindor.Core.Localization.Service;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Localization.Service;

/// <summary>The running wrapper's service.</summary>
public sealed class LocalizationServiceState : IServiceData
{
    public ILocalizationService? Service { get; set; }
}
