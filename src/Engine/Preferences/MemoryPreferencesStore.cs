/*
 * Holds each value in one dictionary under its key and reports changes through OnChanged, which
 * does nothing here and lets a derived store track unsaved work. Since a key has one value,
 * setting it with another type replaces the old one.
 */
namespace Brindor.Engine.Preferences;

/// <summary>Preferences that live only as long as the process; what tests and a fresh host start with.</summary>
public class MemoryPreferencesStore : IPreferencesStore
{
    protected Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The stored type must match exactly: after SetInt("a", 1), GetFloat("a", 0) gives the default
    /// 0, as a boxed int is not a float.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            OnChanged();
    }

    public void Move(string from, string to)
    {
        // Taking the value out first means a move onto the same key just puts it back; another
        // value already under the new key is overwritten.
        if (!Values.Remove(from, out var value))
            return;
        Values[to] = value;
        OnChanged();
    }

    public void MovePrefix(string from, string to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (from == to)
            return;
        // The keys are listed before anything moves, as the loop below changes the dictionary.
        // From "a." to "b.", "a.x" becomes "b.x" unless "b.x" is held already.
        var moving = Values
            .Keys.Where(key => key.StartsWith(from, StringComparison.Ordinal))
            .Where(key => !Values.ContainsKey(to + key[from.Length..]))
            .ToList();
        foreach (var key in moving)
        {
            Values.Remove(key, out var value);
            Values[to + key[from.Length..]] = value!;
        }
        if (moving.Count > 0)
            OnChanged();
    }

    public void DeleteAll()
    {
        Values.Clear();
        OnChanged();
    }

    public virtual void Save() { }

    /// <summary>Called after every change; a lasting store marks itself dirty here.</summary>
    protected virtual void OnChanged() { }

    private void Set(string key, object value)
    {
        Values[key] = value;
        OnChanged();
    }
}
