/*
 * Base for the screen tests in this namespace: it puts fresh preferences under the UI fixture and
 * offers builders for the labels and buttons that hand-made templates need. The constructor runs
 * before that of a derived class, so Persistence is ready when a test registers its templates.
 * Views that would quit or open an address get the recording Application instead, and tests read
 * back what it noted.
 */
using System.Numerics;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Device;
using Brindor.Game.Localization.Components;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.Services.LocalPersistence;

namespace Brindor.Game.Tests.AppShell;

/// <summary>The game's UI with started preferences under a server prefix and an application that only records.</summary>
public abstract class AppShellFixture : GameUiFixture
{
    protected const string ServerPrefix = "http://127.0.0.1";

    protected AppShellFixture()
    {
        // The store is static, so it is replaced before the service starts; values saved by an
        // earlier test are then out of reach.
        PlayerPreferences.Store = new MemoryPreferencesStore();
        Persistence = new LocalPersistenceService();
        Persistence.Start();
        Persistence.Initialize(ServerPrefix);
    }

    protected LocalPersistenceService Persistence { get; }

    protected RecordingApplication Application { get; } = new();

    /// <summary>A label that shows a key's text, as the screens' templates make them.</summary>
    protected static LocalizedPlainText Text(SceneObject parent, string name)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(800, 80));
        // Both components sit on one object, so a caller that needs the Label can fetch it from
        // the returned component's SceneObject.
        rect.SceneObject.AddComponent<Label>();
        return rect.SceneObject.AddComponent<LocalizedPlainText>();
    }

    protected static Button ButtonIn(SceneObject parent, string name, Vector2 position)
    {
        // The name doubles as the caption's text, which lets a test tell whether a view has
        // changed it.
        var button = Box(parent, name, new Vector2(250, 100), position).AddComponent<Button>();
        UiObjects
            .CreateRect("Caption", button.SceneObject, new Vector2(200, 80))
            .SceneObject.AddComponent<Label>()
            .Text = name;
        return button;
    }

    protected sealed class RecordingApplication : IApplicationControl
    {
        public int Quits { get; private set; }

        public List<string> Addresses { get; } = [];

        public void Quit() => Quits++;

        public bool OpenAddress(string address)
        {
            // Returning true tells the caller that the address was opened, though it is only
            // noted.
            Addresses.Add(address);
            return true;
        }
    }
}
