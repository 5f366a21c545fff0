using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Catalogue;

/// <summary>A placeholder presenter with nothing beyond a game screen's life cycle.</summary>
public sealed class DummyUiPresenter : GameUiView;
