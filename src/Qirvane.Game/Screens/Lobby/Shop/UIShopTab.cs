using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>A tab of the shop: the page it shows is the list of its tab type; both looks carry its name.</summary>
public class UIShopTab : UIObjTab
{
    public ShopTabType m_eShopTab;
    public Label? m_textOn;
    public Label? m_textOff;
}
