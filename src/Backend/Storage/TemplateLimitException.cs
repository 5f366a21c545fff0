namespace Brindor.Backend.Storage;

/// <summary>The account keeps as many state templates as it may.</summary>
public sealed class TemplateLimitException(int limit)
    : Exception($"No more than {limit} state templates are kept; remove one first.");
