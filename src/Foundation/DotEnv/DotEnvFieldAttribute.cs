namespace Brindor.Foundation.DotEnv;

/// <summary>Names the build-environment variable that fills a field of the generated environment record.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class DotEnvFieldAttribute(string dotEnvName) : Attribute
{
    public string SettingName { get; } = dotEnvName;
}
