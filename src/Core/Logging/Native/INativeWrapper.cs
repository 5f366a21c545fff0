namespace Brindor.Core.Logging.Native;

/// <summary>Tells the native logger plugin where to send its entries.</summary>
public interface INativeWrapper
{
    void SetListener(object listener);
}
