namespace Brindor.Foundation.Logging;

/// <summary>Marks an enumeration whose members are logger tags named Category_Tag.</summary>
[AttributeUsage(AttributeTargets.Enum, Inherited = false)]
public sealed class LoggerTagAttribute : Attribute;
