namespace Brindor.Foundation.Logging.Tags;

/// <summary>Tags of the message hub; it logs its subscribers' failures under <see cref="MessageBus_General"/>.</summary>
[LoggerTag]
public enum CoreLoggerMessageBus
{
    MessageBus_General = 0,
}
