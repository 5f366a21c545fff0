namespace Brindor.Core.Logging.Native;

/// <summary>The running native logger bridge.</summary>
public interface ICoreLoggerService;
