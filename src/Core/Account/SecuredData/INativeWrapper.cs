namespace Brindor.Core.Account.SecuredData;

/// <summary>The platform's store of secrets behind <see cref="SecureDataService"/>.</summary>
public interface INativeWrapper
{
    void Save(string key, string? value);

    /// <summary>The stored text; empty or null when the key is missing.</summary>
    string? Load(string key);

    void Delete(string key);

    bool Contains(string key);
}
