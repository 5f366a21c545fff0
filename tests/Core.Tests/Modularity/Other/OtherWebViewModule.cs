namespace Brindor.Core.Tests.Modularity.Other;

/// <summary>Shares its short name with the other web-view module on purpose.</summary>
internal sealed class WebViewModule : RecordingModule;
