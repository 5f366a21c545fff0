using Brindor.Engine.Scenes;

namespace Brindor.Game.Localization.Components;

/// <summary>One component that fills several labels, each from its own key.</summary>
public abstract class AbstractMultiLocalizationComponent : Component
{
    public abstract void UpdateComponent();

    protected override void Start()
    {
        LanguageSwitchRefresh.Hook();
        UpdateComponent();
    }
}
