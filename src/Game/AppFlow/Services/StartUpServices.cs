using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppFlow.Services;

/// <summary>Messages scheduled for a later start.</summary>
public interface IScheduledMessageService;

/// <summary>Holds no scheduled message yet.</summary>
public sealed class ScheduledMessageService : BaseService, IScheduledMessageService;
