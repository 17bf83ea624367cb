using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// An owned item: its design row joined with its server record. Record fields read through the item are always
/// current, because replies decode into the same record object.
/// </summary>
public class ItemInfo
{
    public rtDataItem m_dataItem = null!;
    public GDItemInfo m_ItemInfo = null!;
    public bool m_bNew;

    public virtual void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        m_dataItem = dataItem;
        m_ItemInfo = info;
        InitAddCount();
    }

    public virtual void AddCount(ulong ulAddCount) => m_ItemInfo.m_ulCount += ulAddCount;

    /// <summary>Takes away at most what is held; the count never wraps below zero.</summary>
    public virtual void SubCount(ulong ulSubCount) => m_ItemInfo.m_ulCount -= Math.Min(ulSubCount, m_ItemInfo.m_ulCount);

    /// <summary>Marks the item new or seen; a seen item no longer counts as increased.</summary>
    public virtual void SetNew(bool bNew)
    {
        m_bNew = bNew;
        if (!bNew) InitAddCount();
    }

    public virtual void InitAddCount() => m_ItemInfo.m_bAddCount = false;

    public virtual string GetItemDescription() => qirDataManager.ToLocalize(m_dataItem.m_strDescriptionName);

    public virtual CommDefine.ClassType GetItemClassType() => CommDefine.ClassType.CT_Common;

    public virtual CommDefine.GameItemType GetGameItemType() => CommDefine.GameItemType.GIT_None;

    public virtual CommDefine.EquipGradeType GetEquipGradeType() => CommDefine.EquipGradeType.EGT_None;

    public virtual bool IsEquiped() => false;

    public virtual bool IsNew() => m_bNew;

    public CommDefine.ItemType GetItemType() => m_dataItem.m_eItemType;

    public rtDataItem GetItemData() => m_dataItem;

    public int GetItemIndex() => m_dataItem.Index;

    public string GetItemIconName() => m_dataItem.m_strIconName;

    public string GetItemName() => qirDataManager.ToLocalize(m_dataItem.m_strViewName);

    public long GetItemUID() => m_ItemInfo.m_UID;

    public int GetItemLevel() => m_ItemInfo.m_nLevel;

    public ulong GetItemCount() => m_ItemInfo.m_ulCount;

    public bool IsAddCount() => m_ItemInfo.m_bAddCount;

    public bool IsLock() => m_ItemInfo.m_bLock;
}
