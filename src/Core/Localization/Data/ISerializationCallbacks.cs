namespace Brindor.Core.Localization.Data;

/// <summary>Called around writing and after reading an object whose live form differs from its stored form.</summary>
public interface ISerializationCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
