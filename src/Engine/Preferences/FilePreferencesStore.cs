using System.Globalization;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Preferences;

/// <summary>
/// Preferences kept in one file. Changes are written by <see cref="Save"/>, by the frame loop once they are
/// <see cref="AutoSaveInterval"/> old, and on dispose. Every write replaces the file whole, so a crash leaves the
/// old or the new one; a damaged file is set aside, with a warning, and the game goes on with empty preferences.
/// </summary>
public sealed class FilePreferencesStore : MemoryPreferencesStore, IDisposable
{
    public static readonly TimeSpan DefaultAutoSaveInterval = TimeSpan.FromSeconds(10);

    private bool _dirty;
    private double _dirtySince;
    private bool _saveFailureReported;

    public FilePreferencesStore(string path, TimeSpan? autoSaveInterval = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        AutoSaveInterval = autoSaveInterval ?? DefaultAutoSaveInterval;
        Load();
    }

    public string Path { get; }

    public TimeSpan AutoSaveInterval { get; }

    public bool HasUnsavedChanges => _dirty;

    /// <summary>Writes the preferences if anything changed since the last write.</summary>
    public override void Save()
    {
        if (!_dirty)
            return;
        try
        {
            AtomicFile.Write(Path, PreferencesFileFormat.Write(Values));
            _dirty = false;
            _saveFailureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The changes stay, and the frame loop tries again an interval later. A file that stays unwritable
            // is told once, until a save gets through.
            _dirtySince = EngineTime.Clock.RealtimeSinceStartup;
            if (_saveFailureReported)
                return;
            _saveFailureReported = true;
            EngineLog.LogError($"Could not save preferences to {Path}: {exception.Message}");
        }
    }

    public void Dispose() => Save();

    /// <summary>Saves when the oldest unsaved change has waited the auto-save interval.</summary>
    internal void SaveIfDue()
    {
        if (!_dirty)
            return;
        var now = EngineTime.Clock.RealtimeSinceStartup;
        if (now < _dirtySince)
            _dirtySince = now;
        else if (now - _dirtySince >= AutoSaveInterval.TotalSeconds)
            Save();
    }

    protected override void OnChanged()
    {
        if (_dirty)
            return;
        _dirty = true;
        _dirtySince = EngineTime.Clock.RealtimeSinceStartup;
    }

    private void Load()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            PreferencesFileFormat.Read(File.ReadAllText(Path), Values);
        }
        catch (Exception exception)
            when (exception
                    is PreferencesFileFormat.DamagedException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Values.Clear();
            SetAside(exception.Message);
        }
    }

    private void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(Path, aside);
            EngineLog.LogWarning(
                $"Preferences file {Path} is damaged ({reason}); it was set aside as {aside} and preferences start empty."
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning(
                $"Preferences file {Path} is damaged ({reason}) and could not be set aside ({exception.Message}); preferences start empty."
            );
        }
    }
}
