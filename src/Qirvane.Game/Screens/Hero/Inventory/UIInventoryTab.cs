using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>One of the inventory's four tabs, with the dot that tells of new items in it.</summary>
public class UIInventoryTab : UIObjTab
{
    public Inventory_Type m_eType;
    public SceneObject? m_objNew;

    protected override void OnCreate() => IUITools.SetActive(m_objNew, false);

    public void SetNew(bool bNew) => IUITools.SetActive(m_objNew, bNew);

    public override void SetSelect(bool bSelect)
    {
        base.SetSelect(bSelect);
        if (bSelect) IUITools.SetActive(m_objNew, false);
    }
}
