using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Catalogue;

/// <summary>A placeholder screen that takes any data and ignores it.</summary>
public sealed class EmptyScreen : GameUiView
{
    public override void SetInitialData(IUiData? uiData) { }
}
