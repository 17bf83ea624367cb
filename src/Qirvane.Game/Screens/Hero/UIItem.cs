/*
 * Offers several ways to fill the same widgets, and each of them starts with InitInfo so that a
 * reused cell shows nothing of its last content. SetInfo stores the owned item in m_ItemInfo,
 * which taps, the "new" mark, the cannot-equip mark and GetItemUID all read. The other fillers set
 * that field to null, which turns those features off. The marks for "new" and cannot-equip are not
 * set by SetInfo, so the owner calls ShowNewItem and SetDoNotEquip after it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The one widget that shows an item anywhere: icon, grade frame, "+N", count, lock, "new" mark, selection frame,
/// cannot-equip mark and the "up" arrow its owner decides. Filled from an owned item it can be tapped; filled from a
/// server record, a table row or a bare sprite it is a picture and a number.
/// </summary>
public class UIItem : UIListItemBase
{
    /// <summary>
    /// Null when the widget is empty or is just a picture.
    /// </summary>
    public ItemInfo? m_ItemInfo;
    public Image? m_imageGrade;
    public Image? m_imageIcon;
    public Image? m_imageLock;
    public Label? m_textEnchantCount;
    public SceneObject? m_objEnchantTag;
    public Label? m_textItemCount;
    public SceneObject? m_objUp;
    public SceneObject? m_objNew;
    public SceneObject? m_objSelect;
    public SceneObject? m_objDoNotEquip;

    public Action<ItemInfo?>? OnSelectItemEvent;
    /// <summary>
    /// Asked once in each SetInfo, so it has to be set before that call for the arrow to appear.
    /// </summary>
    public Func<ItemInfo?, bool>? OnCheckAbilityUpEvent;

    public void SetEvent(Action<ItemInfo?>? selectItemEvent, Func<ItemInfo?, bool>? checkAbilityUpEvent)
    {
        OnSelectItemEvent = selectItemEvent;
        OnCheckAbilityUpEvent = checkAbilityUpEvent;
    }

    /// <summary>
    /// Switches all marks off and clears the texts; grade and icon stay visible just when an owned
    /// item follows. Callers that pass null turn the icon and grade on again themselves.
    /// </summary>
    void InitInfo(ItemInfo? item)
    {
        IUITools.SetActive(m_imageGrade, item is not null);
        IUITools.SetActive(m_imageIcon, item is not null);
        IUITools.SetActive(m_imageLock, false);
        IUITools.SetActive(m_objUp, false);
        IUITools.SetActive(m_objNew, false);
        IUITools.SetActive(m_objSelect, false);
        IUITools.SetActive(m_objDoNotEquip, false);
        IUITools.SetLabelText(m_textEnchantCount, string.Empty);
        IUITools.SetActive(m_objEnchantTag, false);
        IUITools.SetLabelText(m_textItemCount, string.Empty);
    }

    public virtual void SetInfo(ItemInfo? itemInfo)
    {
        m_ItemInfo = itemInfo;
        InitInfo(itemInfo);
        // The count is written for IT_GameItem alone, and a count of 0 is left blank.
        if (itemInfo is not null && itemInfo.GetItemCount() != 0 && itemInfo.GetItemType() == CommDefine.ItemType.IT_GameItem)
            IUITools.SetLabelText(m_textItemCount, QuorinFunction.PositionalNumber(itemInfo.GetItemCount()));
        if (itemInfo is not null)
        {
            // Level 0 shows neither text nor tag; level 3 shows "+3".
            if (itemInfo.GetItemLevel() > 0)
            {
                IUITools.SetLabelText(m_textEnchantCount, "+" + itemInfo.GetItemLevel().ToString(System.Globalization.CultureInfo.InvariantCulture));
                IUITools.SetActive(m_objEnchantTag, true);
            }
            ShowGrade(itemInfo.GetEquipGradeType());
            IUITools.SetAtlasSprite(m_imageIcon, itemInfo.GetItemIconName(), false);
            // The lock belongs to equipment, so both the class and the item type must agree before
            // it is read.
            if (itemInfo is ItemInfoEquip equip && itemInfo.GetItemType() == CommDefine.ItemType.IT_Equip) IUITools.SetActive(m_imageLock, equip.GetLock());
        }
        // This also runs for an empty cell, so the check has to cope with a null item.
        if (OnCheckAbilityUpEvent is { } check) IUITools.SetActive(m_objUp, check(m_ItemInfo));
    }

    void ShowGrade(CommDefine.EquipGradeType eGrade)
    {
        // An item without a grade has no frame, so the image is hidden and no sprite name is
        // looked up for it.
        IUITools.SetActive(m_imageGrade, eGrade != CommDefine.EquipGradeType.EGT_None);
        if (eGrade != CommDefine.EquipGradeType.EGT_None) IUITools.SetAtlasSprite(m_imageGrade, UIFunction.GetEquipItemGrade_BGName(eGrade), false);
    }

    /// <summary>
    /// Gives null when the tables are not loaded or the index has no item row; the callers then
    /// show no icon.
    /// </summary>
    static rtDataItem? Row(int nDataIndex) => qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, nDataIndex) as rtDataItem;

    void ShowIcon(string? strSprite)
    {
        // Without a sprite name the image is hidden, which avoids showing the sprite of an earlier
        // item.
        IUITools.SetActive(m_imageIcon, !string.IsNullOrEmpty(strSprite));
        IUITools.SetAtlasSprite(m_imageIcon, strSprite, false);
    }

    public virtual void SetGDItemInfo(GDItemInfo? itemInfo)
    {
        // Forgetting the earlier item matters in a reused cell: a tap would otherwise still report
        // it.
        m_ItemInfo = null;
        InitInfo(null);
        if (itemInfo is null) return;
        ShowIcon(Row(itemInfo.m_nDataIndex)?.m_strIconName);
        if (itemInfo.m_ulCount != 0) IUITools.SetLabelText(m_textItemCount, QuorinFunction.PositionalNumber(itemInfo.m_ulCount));
        // Only the equipment form of the record carries a grade and a lock; other records leave
        // both hidden.
        if (itemInfo is GDEquipItemInfo equip)
        {
            ShowGrade(equip.m_eEquipGrade);
            IUITools.SetActive(m_imageLock, equip.m_bLock);
        }
    }

    public virtual void SetItemData(rtDataItem? dataItem, int nCount)
    {
        m_ItemInfo = null;
        InitInfo(null);
        if (dataItem is null) return;
        ShowIcon(dataItem.m_strIconName);
        // A count of 1 is printed here, unlike in SetItemImage; 0 leaves the text blank.
        if (nCount != 0) IUITools.SetLabelText(m_textItemCount, QuorinFunction.PositionalNumber(nCount));
    }

    public void SetItemData(rtDataItem? dataItem, CommDefine.EquipGradeType eEquipGrade)
    {
        m_ItemInfo = null;
        InitInfo(null);
        if (dataItem is null) return;
        ShowIcon(dataItem.m_strIconName);
        ShowGrade(eEquipGrade);
    }

    public void SetItemImage(string image, int nCount)
    {
        m_ItemInfo = null;
        InitInfo(null);
        ShowIcon(image);
        // A single piece needs no number: 1 stays blank and 2 is the first count shown.
        if (nCount >= 2) IUITools.SetLabelText(m_textItemCount, QuorinFunction.PositionalNumber(nCount));
    }

    public override void Selected()
    {
        // A cell without an owned item ignores the tap completely, including the base class's
        // selection.
        if (m_ItemInfo is null) return;
        base.Selected();
        // The handler runs before the "new" flag is cleared, so it can still see that the item was
        // new.
        OnSelectItemEvent?.Invoke(m_ItemInfo);
        m_ItemInfo.SetNew(false);
        // Reads the flag just cleared, so the mark goes out with the tap.
        ShowNewItem();
    }

    public override void SelectItem() => IUITools.SetActive(m_objSelect, m_bSelected);

    /// <summary>
    /// The mark shows when the item's class is neither common nor the given one; a common item or
    /// an empty cell never gets it.
    /// </summary>
    public void SetDoNotEquip(CommDefine.ClassType eClassType) =>
        IUITools.SetActive(m_objDoNotEquip, m_ItemInfo is { } item && item.GetItemClassType() != CommDefine.ClassType.CT_Common && item.GetItemClassType() != eClassType);

    public void ShowNewItem() => IUITools.SetActive(m_objNew, m_ItemInfo is { } item && item.IsNew());

    /// <summary>
    /// An empty or picture-only cell answers 0.
    /// </summary>
    public long GetItemUID() => m_ItemInfo?.GetItemUID() ?? 0;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Inventory_Do_Not_Equip"));
    }

    public void OnChangeLanguage() => SetLocalize();
}
