/*
 * Displays one item with the buttons that suit it, and sends equip and unequip requests for it.
 * SetInfo blanks the panel and fills it through ShowEquipment or ShowOther, and the button
 * handlers act on the item kept from that call. An accepted equip updates the player's data, then
 * runs a routine that loads the item's model before the callbacks tell the owner to refresh and
 * close. The loading overlay stays up until that routine ends.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// One item in full, with equip, unequip, enchant and break, or the jump to where a game item is used: one side of the
/// comparison without the second item, locks or menu locks. Free to be placed by any screen.
/// </summary>
public class UIItemDetailInfo : Component
{
    public ItemInfo? m_ItemInfo;
    public Transform? m_tranGrid;
    public Template? m_SubAbilityTemplate;
    public Label? m_textItemType;
    public Label? m_textItemName;
    public Label? m_textBaseAbilityName;
    public Label? m_textBaseAbilityValue;
    public Label? m_textItemDescription;
    public Label? m_textItemGrade;
    public UIItem? m_UIItem;
    public UIButtonEffect? m_beEquipEnchant;
    public UIButtonEffect? m_beEquipBreak;
    public SceneObject? m_objEquipChange;
    public SceneObject? m_objEquipUnEquip;
    public SceneObject? m_objItemBuy;
    public SceneObject? m_objGuardian;
    public SceneObject? m_objItemSmith;
    public SceneObject? m_objItemSkillEnchant;
    public SceneObject? m_objItemEnchant;
    public Label?[] m_textLocalize = [];
    public CommDefine.ClassType m_ePlayerClassType;
    /// <summary>
    /// Rows are added when an item needs more of them and are kept for the next item; surplus rows
    /// are hidden, not destroyed.
    /// </summary>
    public readonly List<UIItemDetailInfoSubAbilityListItem> m_listSubAbilitlyItem = [];
    public string m_strSubAbilityTemplate = "UI_ItemDetailSubAbility";

    public Action<ItemInfo>? OnEnchantEvent;
    public Action<ItemInfo>? OnBreakEvent;
    public Action? OnEnchantOpenEvent;
    public Action? OnCloseItemDetailInfoEvent;
    public Action? OnUpdateCharacterAbilityInfoEvent;
    public Action? OnOpenGuardianEvent;
    public Action? OnOpenSkillEnchantEvent;
    public Action? OnOpenSmithEvent;

    /// <summary>
    /// True while EquipSequence owns the loading overlay, which keeps OnEquipDone from hiding it
    /// too early.
    /// </summary>
    bool m_bEquipSequence;

    public void SetEvent(Action<ItemInfo>? enchantEvent, Action? enchantOpenEvent, Action<ItemInfo>? breakEvent, Action? closeItemDetailInfoEvent,
        Action? updateCharacterAbilityInfoEvent, Action? openGuardianEVent, Action? openSkillEnchantEvent, Action? openSmithEvent)
    {
        OnEnchantEvent = enchantEvent;
        OnEnchantOpenEvent = enchantOpenEvent;
        OnBreakEvent = breakEvent;
        OnCloseItemDetailInfoEvent = closeItemDetailInfoEvent;
        OnUpdateCharacterAbilityInfoEvent = updateCharacterAbilityInfoEvent;
        OnOpenGuardianEvent = openGuardianEVent;
        OnOpenSkillEnchantEvent = openSkillEnchantEvent;
        OnOpenSmithEvent = openSmithEvent;
    }

    /// <summary>
    /// Set this before SetInfo: the equip buttons are decided there, and a later change does not
    /// refresh them.
    /// </summary>
    public void SetPlayerUnitClassType(CommDefine.ClassType eType) => m_ePlayerClassType = eType;

    public void SetLocalize()
    {
        // The order matches the labels in m_textLocalize, and the loop ends at the shorter of the
        // two.
        string[] keys = ["$strKey_Inventory_Enchant", "$strKey_Inventory_Break", "$strKey_Inventory_Equip", "$strKey_Inventory_UnEquip", "$strKey_UI_Buy",
            "$strKey_Guardian_Name", "$strKey_Smith_Name", "$strKey_Skill_Name", "$strKey_Inventory_Enchant"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(ItemInfo? item)
    {
        m_ItemInfo = item;
        // Everything is switched off first, so each branch below only turns on what it needs and
        // nothing remains from the previous item.
        IUITools.SetActive(m_tranGrid, false);
        foreach (var label in new[] { m_textBaseAbilityName, m_textBaseAbilityValue, m_textItemDescription, m_textItemGrade }) IUITools.SetLabelText(label, string.Empty);
        IUITools.SetActive(m_beEquipEnchant, false);
        IUITools.SetActive(m_beEquipBreak, false);
        foreach (var obj in new[] { m_objEquipChange, m_objEquipUnEquip, m_objItemBuy, m_objGuardian, m_objItemSmith, m_objItemSkillEnchant, m_objItemEnchant })
            IUITools.SetActive(obj, false);
        if (item is ItemInfoEquip equip) ShowEquipment(equip);
        else ShowOther(item);
    }

    /// <summary>
    /// Also handles null, which leaves the panel blank. An item that is not an ItemInfoGame shows
    /// its texts but gets no button.
    /// </summary>
    void ShowOther(ItemInfo? item)
    {
        m_UIItem?.SetInfo(item);
        IUITools.SetLabelText(m_textItemType, item is null ? string.Empty : qirDataManager.ToLocalize("$strKey_Inventory_Expendable_Name"));
        IUITools.SetLabelText(m_textItemName, item?.GetItemName() ?? string.Empty);
        IUITools.SetLabelText(m_textItemDescription, item?.GetItemDescription() ?? string.Empty);
        if (item is not ItemInfoGame game) return;
        // The item type picks the one button that leads to where the item is used; any other type
        // yields null and no button appears.
        IUITools.SetActive(game.GetGameItemType() switch
        {
            CommDefine.GameItemType.GIT_FireSeed => m_objItemSmith,
            CommDefine.GameItemType.GIT_HolySton => m_objGuardian,
            CommDefine.GameItemType.GIT_Material => m_objItemSkillEnchant,
            CommDefine.GameItemType.GIT_Enchant_Ston or CommDefine.GameItemType.GIT_Enchant_Bless => m_objItemEnchant,
            CommDefine.GameItemType.GIT_HP_Posion or CommDefine.GameItemType.GIT_MP_Posion => m_objItemBuy,
            _ => null,
        }, true);
    }

    void ShowEquipment(ItemInfoEquip item)
    {
        IUITools.SetActive(m_tranGrid, true);
        m_UIItem?.SetInfo(item);
        IUITools.SetLabelText(m_textItemType, UIFunction.GetEquipCategoryStringByEquipType(item.GetEquipType()));
        IUITools.SetLabelText(m_textItemName, UIFunction.GetEquipItemFullName(item));
        IUITools.SetLabelText(m_textBaseAbilityName, UIFunction.GetAbilityString(item.GetBaseAbilityType()));
        IUITools.SetLabelText(m_textItemGrade, UIFunction.GetItemGradeName(item.GetEquipGradeType()));
        IUITools.SetLabelText(m_textBaseAbilityValue, UIEnchant.BaseAbilityText(item));
        var subs = item.GetSubAbilityInfo();
        // Fetched once and kept. If it was not available, the next item tries again.
        m_SubAbilityTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strSubAbilityTemplate);
        for (var i = 0; i < subs.Count; i++)
        {
            if (i >= m_listSubAbilitlyItem.Count)
            {
                // Without a template or a row component the loop ends, and the remaining abilities
                // are not shown; the rest of the panel still fills.
                if (m_SubAbilityTemplate is null || QuorinFunction.CreateObject(m_SubAbilityTemplate, m_tranGrid ?? Transform).GetComponent<UIItemDetailInfoSubAbilityListItem>() is not { } created) break;
                m_listSubAbilitlyItem.Add(created);
            }
            var row = m_listSubAbilitlyItem[i];
            IUITools.SetActive(row, true);
            // Rows stand 40 units apart going down: 0, -40, -80.
            row.GetTransform().LocalPosition = new Vector3(0f, -40f * i, 0f);
            row.SetInfo(subs[i]);
        }
        // Hides rows left from an item with more abilities: after one with 4, an item with 1 hides
        // rows 1 to 3.
        for (var i = subs.Count; i < m_listSubAbilitlyItem.Count; i++) IUITools.SetActive(m_listSubAbilitlyItem[i], false);
        IUITools.SetActive(m_beEquipEnchant, true);
        IUITools.SetActive(m_beEquipBreak, true);
        m_beEquipEnchant?.OnActiveButton(true, 0.4f);
        // A worn item has to be taken off before it can be broken, so the button is shown but
        // inactive.
        m_beEquipBreak?.OnActiveButton(!item.IsEquiped(), 0.4f);
        var bound = item.GetItemClassType();
        // An item bound to CT_Common fits any class; otherwise the classes must match. An item
        // that does not fit shows neither the equip nor the unequip button.
        var wearable = bound == CommDefine.ClassType.CT_Common || bound == m_ePlayerClassType;
        IUITools.SetActive(m_objEquipChange, wearable && !item.IsEquiped());
        IUITools.SetActive(m_objEquipUnEquip, wearable && item.IsEquiped());
    }

    public void OnClickEnchant()
    {
        if (m_ItemInfo is { } item) OnEnchantEvent?.Invoke(item);
    }

    public void OnClickBreak()
    {
        if (m_ItemInfo is { } item) OnBreakEvent?.Invoke(item);
    }

    public void OnClickEquip()
    {
        if (m_ItemInfo is not ItemInfoEquip item || WebNetwork.Instance is not { } network) return;
        // The reply handler captures this item, so it still works on the right one if the panel
        // has moved on to another. The overlay goes up only when the request was accepted for
        // sending.
        if (network.OnSendInventoryEquip(item.GetItemUID(), (byte)item.GetEquipType(), reply => OnEquipSuccess(reply, item), OnEquipDone)) PopUpManager.ShowLoading();
    }

    /// <summary>
    /// If the success handler has started the routine, hiding the overlay is left to the routine.
    /// If the request failed, the flag is still false and the overlay goes here.
    /// </summary>
    void OnEquipDone()
    {
        if (!m_bEquipSequence) PopUpManager.HideLoading();
    }

    void OnEquipSuccess(string strReply, ItemInfoEquip item)
    {
        // The data must be updated first, because the callbacks raised by the routine make the
        // owner redraw from it.
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strReply);
        // Set before the routine starts. Setting it afterwards would overwrite the value cleared
        // by a routine that had already finished, and the flag would stay true.
        m_bEquipSequence = true;
        // A null result means the routine did not start, so its finally block will not run and the
        // same cleanup is done here.
        if (StartRoutine(EquipSequence(item)) is null)
        {
            m_bEquipSequence = false;
            PopUpManager.HideLoading();
        }
    }

    IEnumerator EquipSequence(ItemInfoEquip item)
    {
        // The finally block clears the flag and the overlay even if a step throws. C# permits a
        // yield inside a try with finally, but not inside one with a catch.
        try
        {
            // Items without a model name skip the loading and go straight to the callbacks.
            if (item.GetEquipModelName() is { Length: > 0 } model)
            {
                // The bundle has to be loaded before the model is added to the pool, and both come
                // before the callbacks, which may dress the hero in it.
                if (AssetBundleResourceManager.Instance is { } bundles) yield return bundles.OnLoadUnitAssetBundle(model);
                ModelObjectPoolManager.Instance?.AddResource(model);
            }
            OnUpdateCharacterAbilityInfoEvent?.Invoke();
            OnCloseItemDetailInfoEvent?.Invoke();
            AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
        }
        finally
        {
            m_bEquipSequence = false;
            PopUpManager.HideLoading();
        }
    }

    public void OnClickUnEquip()
    {
        // The request names only the equip type and not the item's id, so the item must really be
        // the worn one.
        if (m_ItemInfo is not ItemInfoEquip item || !item.IsEquiped() || WebNetwork.Instance is not { } network) return;
        // The same class rule as in ShowEquipment; keep the two in step.
        var bound = item.GetItemClassType();
        if (bound != CommDefine.ClassType.CT_Common && bound != m_ePlayerClassType) return;
        // No model needs loading here, so the completion callback hides the overlay directly and
        // no flag is needed.
        if (network.OnSendInventoryUnEquip((byte)item.GetEquipType(), reply =>
            {
                PlayerGameInfo.Instance?.OnUpdateGameDataInfo(reply);
                OnUpdateCharacterAbilityInfoEvent?.Invoke();
                OnCloseItemDetailInfoEvent?.Invoke();
                AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
            }, PopUpManager.HideLoading))
            PopUpManager.ShowLoading();
    }

    public void OnClickItemBuy()
    {
    }

    public void OnClickGuardian() => OnOpenGuardianEvent?.Invoke();

    public void OnClickItemSmith() => OnOpenSmithEvent?.Invoke();

    public void OnClickItemSkillEnchant() => OnOpenSkillEnchantEvent?.Invoke();

    /// <summary>
    /// Opens the enchant screen without an item, because the item shown is an enchanting material;
    /// OnClickEnchant passes the equipment itself.
    /// </summary>
    public void OnClickItemEnchant() => OnEnchantOpenEvent?.Invoke();
}
