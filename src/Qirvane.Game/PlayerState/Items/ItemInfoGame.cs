/*
 * Ties an owned consumable to its game-item row; SetData stores the cast row, and the type, the
 * cooldown and the linked buff are read from it at each call, so none can be asked for earlier.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>An owned consumable or material: potions, seeds, stones, wing pieces.</summary>
public sealed class ItemInfoGame : ItemInfo
{
    public rtDataGameItem m_dataGameItem = null!;

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataGameItem = (rtDataGameItem)dataItem;
    }

    public override CommDefine.GameItemType GetGameItemType() => m_dataGameItem.m_eGameItemType;

    public rtDataBuff? GetDataGameItemBuff() => m_dataGameItem.linkGameItemBuff.GetData();

    public float GetGameItemCoolTime() => m_dataGameItem.m_fGameItemCoolTime;
}
