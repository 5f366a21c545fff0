using Brindor.Game.UI.Views;

namespace Brindor.Game.Shops;

/// <summary>A shop screen: it opens and closes as any screen does; what it sells is its subclass's.</summary>
public class ShopView : GameUiView { }
