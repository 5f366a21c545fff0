using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.DragDrop;

/// <summary>A screen without behaviour of its own.</summary>
public class EmptyPopup : GameUiView;
