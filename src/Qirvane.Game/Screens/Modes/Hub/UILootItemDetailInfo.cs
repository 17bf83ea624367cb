using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The detail view of the loot item tapped.</summary>
public class UILootItemDetailInfo : Component
{
    public Image? m_imageIcon;
    public Label? m_textName;
    public Label? m_textDescription;
    public Label? m_textSubName;
    public Label? m_textSubAbilityInfo;
}
