/*
 * Draws one item with the buttons its type and state allow, and turns button presses into server
 * requests or callbacks. SetEvent and SetPlayerUnitClassType come first, then SetEquipItemInfo or
 * SetEtcItemInfo, which blank the panel, store the item in cItemInfo and switch on what applies.
 * CompairItem adds its marks on top of a finished drawing, so it has to come last. The press
 * handlers work on cItemInfo; equip, unequip and lock go through WebNetwork and raise their
 * callback on success, while the others raise theirs directly or after a menu lock check.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// One side of the item comparison: an item in full, with the actions it allows. The target side (the item looked
/// at) also marks how it differs from the equipped item beside it.
/// </summary>
public class UIItemDetailInfoCompairItem : UIBase
{
    public enum E_COMPAIR_TARGET : byte
    {
        equip = 0,
        target = 1,
    }

    /// <summary>
    /// The three colours carry no leading #, because CompairItem adds it when building the tag; the
    /// sub ability rows receive the bare string.
    /// </summary>
    public const string UpColour = "FF6B1AB5";
    public const string DownColour = "27AFFFB5";
    public const string EqualColour = "4C5B67B5";

    /// <summary>
    /// Fixes the panel's role: the equip side can offer unequip and the worn tag, the target side
    /// can offer equip and show differences.
    /// </summary>
    public E_COMPAIR_TARGET eCompairTaget;
    public UIItem? uiItem;
    public Label? Text_ItemName;
    public Label? Text_BaseAbilityName;
    public Label? Text_BaseAbilityValue;
    public Label? Text_ItemGrade;
    public Label? Text_Description;
    public Label? Text_Equip;
    public Label? Text_BaseAbilityValue_Compare;
    public Image? Image_Grade;
    public SceneObject? Image_ItemGrade;
    public SceneObject? Image_EquipBg;
    public SceneObject? Image_btnLock;
    public SceneObject? Image_btnUnLock;
    public UIButtonEffect? EquipChange;
    public UIButtonEffect? EquipUnEquip;
    public UIButtonEffect? EquipEnchant;
    public UIButtonEffect? EquipBreak;
    public UIButtonEffect? ItemSmith;
    public UIButtonEffect? ItemGuardian;
    public UIButtonEffect? ItemSkillEnchant;
    public UIButtonEffect? ItemEnchant;
    public UIButtonEffect? ItemBuy;
    public UIButtonEffect? WingDlg;
    public UIButtonEffect? BlassEnchant;
    public UIButtonEffect? EquipLock;
    public UIEnchantSubAbilityListItem?[] listUIEnchantSubAbilityListItem = [];
    public ItemInfo? cItemInfo;
    public CommDefine.ClassType eClassType;
    /// <summary>
    /// Filled by position from the key array in SetLocalize, so the order of the labels must match
    /// the order of the keys.
    /// </summary>
    public Label?[] m_textLocalize = [];

    public Action<string, ItemInfo>? EventEquipSuccess;
    public Action<string, ItemInfo>? EventUnEquipSuccess;
    public Action<ItemInfo>? EventItemEnchantProc;
    public Action<ItemInfo>? EventItemBreakProc;
    public Action? EventItemEquipEnchantProc;
    public Action? EventItemGuardianProc;
    public Action? EventItemSmithProc;
    public Action? EventItemSkillEnchantProc;
    public Action? EventItemShopOpenProc;
    public Action<string>? EventWingUnequipProc;
    public Action? EventOpenWingDlgProc;
    public Action? EventItemBlassEnchantProc;
    public Action<string, ItemInfo>? EventItemLockProc;

    /// <summary>
    /// True from a successful equip reply until its sequence ends. OnEquipDone reads it to tell
    /// whether the sequence will close the wait screen.
    /// </summary>
    bool m_bEquipSequence;

    public ItemInfo? CItemInfo => cItemInfo;

    public ItemInfoEquip? CItemInfoEquip => cItemInfo as ItemInfoEquip;

    /// <summary>
    /// Yields the enum value 0 when no equipment is shown, so check CItemInfoEquip where that has
    /// to be told apart from a real type.
    /// </summary>
    public CommDefine.EquipType EquipType => CItemInfoEquip?.GetEquipType() ?? (CommDefine.EquipType)0;

    public void SetEvent(Action<string, ItemInfo>? equipSuccess, Action<string, ItemInfo>? unEquipSuccess, Action<ItemInfo>? enchant, Action<ItemInfo>? breakProc,
        Action? equipEnchant, Action? guardian, Action? smith, Action? skill, Action? shop, Action<string>? wingUnequip, Action? wingDlg, Action? blassEnchant,
        Action<string, ItemInfo>? lockProc)
    {
        EventEquipSuccess = equipSuccess;
        EventUnEquipSuccess = unEquipSuccess;
        EventItemEnchantProc = enchant;
        EventItemBreakProc = breakProc;
        EventItemEquipEnchantProc = equipEnchant;
        EventItemGuardianProc = guardian;
        EventItemSmithProc = smith;
        EventItemSkillEnchantProc = skill;
        EventItemShopOpenProc = shop;
        EventWingUnequipProc = wingUnequip;
        EventOpenWingDlgProc = wingDlg;
        EventItemBlassEnchantProc = blassEnchant;
        EventItemLockProc = lockProc;
    }

    public void SetPlayerUnitClassType(CommDefine.ClassType eType) => eClassType = eType;

    public void SetLocalize()
    {
        string[] keys = ["$strKey_Inventory_Enchant", "$strKey_Inventory_Break", "$strKey_Inventory_Equip", "$strKey_Inventory_UnEquip", "$strKey_UI_Buy",
            "$strKey_Guardian_Name", "$strKey_Smith_Name", "$strKey_Skill_Name", "$strKey_Inventory_Enchant", "$strKey_Wing_Title", "$strKey_Multi_Enchant_Name",
            "$strKey_Inventory_Equipment"];
        // Stops at the shorter of the two arrays, so a panel with fewer labels is filled as far as
        // it goes.
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    /// <summary>
    /// Names and descriptions are written as finished text when the item is set, so the stored item
    /// is drawn again to get them in the new language.
    /// </summary>
    public void onChangeLanguage()
    {
        SetLocalize();
        if (cItemInfo is ItemInfoEquip equip) SetEquipItemInfo(equip);
        else if (cItemInfo is not null) SetEtcItemInfo(cItemInfo);
    }

    /// <summary>
    /// The buttons InitUIDefault hides in one go. A new action button belongs in this list, or it
    /// stays visible from the previous item; EquipLock is hidden separately.
    /// </summary>
    UIButtonEffect?[] Buttons() => [EquipChange, EquipUnEquip, EquipEnchant, EquipBreak, ItemSmith, ItemGuardian, ItemSkillEnchant, ItemEnchant, ItemBuy, WingDlg, BlassEnchant];

    /// <summary>
    /// Blanks and hides everything first, because the two setters mostly switch on only what their
    /// item needs. Without it a wing shown after a sword would keep the sword's grade and lock
    /// button, and equipment would keep the description of the item before it.
    /// </summary>
    void InitUIDefault()
    {
        foreach (var label in new[] { Text_ItemName, Text_BaseAbilityName, Text_BaseAbilityValue, Text_ItemGrade, Text_Description, Text_BaseAbilityValue_Compare })
            IUITools.SetLabelText(label, string.Empty);
        IUITools.SetActive(Text_Equip, false);
        IUITools.SetActive(Image_EquipBg, false);
        IUITools.SetActive(Image_ItemGrade, false);
        IUITools.SetActive(EquipLock, false);
        foreach (var row in listUIEnchantSubAbilityListItem) IUITools.SetActive(row, false);
        foreach (var button in Buttons()) IUITools.SetActive(button, false);
    }

    public void SetEquipItemInfo(ItemInfo? item)
    {
        // Anything but equipment, null included, returns before the reset, so the panel keeps its
        // former content.
        if (item is not ItemInfoEquip equip) return;
        InitUIDefault();
        cItemInfo = item;
        uiItem?.SetInfo(item);
        // The worn tag needs both conditions: a worn item drawn on the target side stays untagged.
        var tagged = eCompairTaget == E_COMPAIR_TARGET.equip && equip.IsEquiped();
        IUITools.SetActive(Text_Equip, tagged);
        IUITools.SetActive(Image_EquipBg, tagged);
        IUITools.SetLabelText(Text_ItemName, UIFunction.GetEquipItemFullName(equip));
        var type = equip.GetEquipType();
        // Wings skip this block, so their grade, base ability and lock button stay as
        // InitUIDefault left them: blank or hidden.
        if (type != CommDefine.EquipType.ET_Wing)
        {
            IUITools.SetActive(Image_ItemGrade, true);
            IUITools.SetLabelText(Text_ItemGrade, UIFunction.GetItemGradeName(equip.GetEquipGradeType()));
            IUITools.SetLabelText(Text_BaseAbilityName, UIFunction.GetAbilityString(equip.GetBaseAbilityType()));
            IUITools.SetActive(EquipLock, true);
            if (Image_btnLock is not null && Image_btnUnLock is not null)
            {
                // The two icons are opposites: Image_btnLock is active while the item is unlocked,
                // Image_btnUnLock while it is locked.
                IUITools.SetActive(Image_btnLock, !equip.IsLock());
                IUITools.SetActive(Image_btnUnLock, equip.IsLock());
            }
            IUITools.SetLabelText(Text_BaseAbilityValue, UIEnchant.BaseAbilityText(equip));
            // A locked item may be neither enchanted nor broken. This sets only the state of the
            // two buttons; whether they are visible is decided further down by type.
            EquipEnchant?.OnActiveButton(!equip.IsLock(), 0.4f);
            EquipBreak?.OnActiveButton(!equip.IsLock(), 0.4f);
        }
        var subs = equip.GetSubAbilityInfo();
        // Rows are fixed and sub abilities vary: with 5 rows and 3 entries, rows 0 to 2 are filled
        // and 3 and 4 hidden. Entries beyond the last row are not shown.
        for (var i = 0; i < listUIEnchantSubAbilityListItem.Length; i++)
        {
            var row = listUIEnchantSubAbilityListItem[i];
            IUITools.SetActive(row, i < subs.Count);
            if (i < subs.Count) row?.SetInfo(subs[i]);
        }
        // A cape can be broken but not enchanted, and a wing neither.
        IUITools.SetActive(EquipEnchant, type is not (CommDefine.EquipType.ET_Cape or CommDefine.EquipType.ET_Wing));
        IUITools.SetActive(EquipBreak, type != CommDefine.EquipType.ET_Wing);
        var bound = equip.GetItemClassType();
        // Equipping is offered for items common to all classes or bound to the player's own class.
        // It depends on eClassType, so the class must be set before the item is drawn.
        IUITools.SetActive(EquipChange, eCompairTaget == E_COMPAIR_TARGET.target && (bound == CommDefine.ClassType.CT_Common || bound == eClassType));
        IUITools.SetActive(EquipUnEquip, eCompairTaget == E_COMPAIR_TARGET.equip && equip.IsEquiped());
    }

    public void SetEtcItemInfo(ItemInfo? item)
    {
        if (item is null) return;
        InitUIDefault();
        cItemInfo = item;
        uiItem?.SetInfo(item);
        IUITools.SetLabelText(Text_ItemName, item.GetItemName());
        IUITools.SetLabelText(Text_Description, item.GetItemDescription());
        // Other kinds of item show name and description only, with all the action buttons left
        // hidden.
        if (item is not ItemInfoGame game) return;
        // Each material leads to the screen where it is used, and both potions lead to the shop. A
        // type not listed gives null and therefore no button.
        var shortcut = game.GetGameItemType() switch
        {
            CommDefine.GameItemType.GIT_FireSeed => ItemSmith,
            CommDefine.GameItemType.GIT_HolySton => ItemGuardian,
            CommDefine.GameItemType.GIT_Material => ItemSkillEnchant,
            CommDefine.GameItemType.GIT_HP_Posion or CommDefine.GameItemType.GIT_MP_Posion => ItemBuy,
            CommDefine.GameItemType.GIT_Wing_Piece => WingDlg,
            CommDefine.GameItemType.GIT_Enchant_Bless => BlassEnchant,
            _ => null,
        };
        IUITools.SetActive(shortcut, true);
    }

    /// <summary>Marks the differences from the equipped item: the base value, and each sub ability against an unmatched entry of its type.</summary>
    public void CompairItem(ItemInfoEquip? equipped)
    {
        // Works on the item already shown and does nothing on the equip side, without an equipped
        // item, or when the shown item is not equipment.
        if (eCompairTaget != E_COMPAIR_TARGET.target || equipped is null || CItemInfoEquip is not { } shown) return;
        var d = shown.GetBaseAbilityValue() - equipped.GetBaseAbilityValue();
        // Shown minus equipped: 120 against 100 gives ▲ 20 in UpColour, and 90 against 100 gives ▼
        // -10 in DownColour, the minus sign coming from the number itself. Equal values give a
        // dash.
        IUITools.SetLabelText(Text_BaseAbilityValue_Compare, d switch
        {
            > 0 => "<color=#" + UpColour + ">▲ " + d.ToString(CultureInfo.CurrentCulture) + "</color> ",
            < 0 => "<color=#" + DownColour + ">▼ " + d.ToString(CultureInfo.CurrentCulture) + "</color> ",
            _ => "<color=#" + EqualColour + "> - </color> ",
        });
        var theirs = equipped.GetSubAbilityInfo();
        var matched = new List<PlayerState.Records.stAbilityInfo>();
        var mine = shown.GetSubAbilityInfo();
        // Entry i belongs to row i, the same pairing SetEquipItemInfo used, so the loop ends with
        // whichever runs out first.
        for (var i = 0; i < mine.Count && i < listUIEnchantSubAbilityListItem.Length; i++)
        {
            var entry = mine[i];
            var found = -1;
            for (var j = 0; j < theirs.Count; j++)
            {
                // An item can carry one ability type more than once, so an equipped entry already
                // used is passed over. With 5 and 7 shown against 3 and 7 equipped, all of one
                // type, 5 pairs with 3 and 7 with 7.
                if (theirs[j].m_eAbilityType != entry.m_eAbilityType || matched.Exists(m => Same(m, theirs[j]))) continue;
                found = j;
                break;
            }
            // A sub ability with no partner on the equipped item gets no comparison mark.
            if (found < 0) continue;
            matched.Add(theirs[found]);
            // Both values go through GetAbilityViewValue before the subtraction, so the difference
            // is in the units the player sees and not in the stored ones.
            var difference = UIFunction.GetAbilityViewValue(entry.m_eAbilityType, entry.m_fValue) - UIFunction.GetAbilityViewValue(theirs[found].m_eAbilityType, theirs[found].m_fValue);
            listUIEnchantSubAbilityListItem[i]?.SetCompairInfo(difference, difference > 0 ? UpColour : difference < 0 ? DownColour : EqualColour);
        }
    }

    /// <summary>
    /// Exact comparison of m_fValue is enough here, because the matched entries were taken
    /// unchanged from the same list they are checked against.
    /// </summary>
    static bool Same(PlayerState.Records.stAbilityInfo a, PlayerState.Records.stAbilityInfo b) =>
        a.m_eAbilityType == b.m_eAbilityType && a.m_fValue == b.m_fValue && a.m_nEnchantCount == b.m_nEnchantCount;

    public void EventEquipChange()
    {
        if (CItemInfoEquip is not { } item || WebNetwork.Instance is not { } network) return;
        // The wait screen opens only if the request was really sent; otherwise no callback would
        // come to close it.
        if (network.OnSendInventoryEquip(item.GetItemUID(), (byte)item.GetEquipType(), OnEquipSuccess, OnEquipDone)) PopUpManager.ShowLoading();
    }

    // A refused equip closes the wait screen when its request ends; a successful one closes it at the end of its sequence.
    void OnEquipDone()
    {
        if (!m_bEquipSequence) PopUpManager.HideLoading();
    }

    void OnEquipSuccess(string strReply)
    {
        if (cItemInfo is not { } item) return;
        // Set before the routine starts, so that OnEquipDone leaves the wait screen to the
        // sequence.
        m_bEquipSequence = true;
        // If no routine can be started, the equip is still reported and the wait screen closed
        // here; only the model loading is skipped.
        if (StartRoutine(EquipSequence(strReply, item)) is null)
        {
            m_bEquipSequence = false;
            EventEquipSuccess?.Invoke(strReply, item);
            PopUpManager.HideLoading();
        }
    }

    /// <summary>
    /// Loads the item's model and adds it to the pool before reporting success, so that the model
    /// is at hand when the callbacks refresh the character. The item is passed in as an argument,
    /// so showing another one during the load does not change which item is reported.
    /// </summary>
    IEnumerator EquipSequence(string strReply, ItemInfo item)
    {
        try
        {
            if (item is ItemInfoEquip equip && equip.GetEquipModelName() is { Length: > 0 } model)
            {
                if (AssetBundleResourceManager.Instance is { } bundles) yield return bundles.OnLoadUnitAssetBundle(model);
                ModelObjectPoolManager.Instance?.AddResource(model);
            }
            EventEquipSuccess?.Invoke(strReply, item);
            AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
        }
        finally
        {
            m_bEquipSequence = false;
            PopUpManager.HideLoading();
        }
    }

    public void EventEquipUnEquip()
    {
        if (CItemInfoEquip is not { } item || !item.IsEquiped() || eCompairTaget != E_COMPAIR_TARGET.equip || WebNetwork.Instance is not { } network) return;
        // Wings have a request of their own, and their callback carries the reply only. Other
        // equipment is addressed by its slot type alone, and the captured item goes along with the
        // reply.
        var sent = item.GetEquipType() == CommDefine.EquipType.ET_Wing
            ? network.OnSendUnEquipWing(item.GetItemUID(), (byte)CommDefine.EquipType.ET_Wing, reply => EventWingUnequipProc?.Invoke(reply), PopUpManager.HideLoading)
            : network.OnSendInventoryUnEquip((byte)item.GetEquipType(), reply => EventUnEquipSuccess?.Invoke(reply, item), PopUpManager.HideLoading);
        if (sent) PopUpManager.ShowLoading();
    }

    public void EventEquipLock()
    {
        if (CItemInfoEquip is not { } item || WebNetwork.Instance is not { } network) return;
        // Sends the opposite of the current lock state, so one button serves for both. The
        // callback also receives failed results, hence the check for success before the reply is
        // passed on.
        if (network.OnSendEquipLock(item.GetItemUID(), (byte)item.GetEquipType(), item.IsEquiped(), !item.IsLock(), (result, reply) =>
            {
                if (result == WebNetworkResultType.WNRS_SUCCESS) EventItemLockProc?.Invoke(reply, item);
            }, PopUpManager.HideLoading))
            PopUpManager.ShowLoading();
    }

    public void EventItemEnchant()
    {
        if (cItemInfo is { } item) EventItemEnchantProc?.Invoke(item);
    }

    public void EventItemBreak()
    {
        if (CItemInfoEquip is { } item) EventItemBreakProc?.Invoke(item);
    }

    public void EventItemSmith() => EventItemSmithProc?.Invoke();

    public void EventItemBuy() => EventItemShopOpenProc?.Invoke();

    public void EventItemEquipEnchant() => EventItemEquipEnchantProc?.Invoke();

    public void EventItemGuardian() => Unlocked(E_LockMenu.guardian, EventItemGuardianProc);

    public void EventItemSkillEnchant() => Unlocked(E_LockMenu.skill, EventItemSkillEnchantProc);

    public void EventWingDlgOpen() => Unlocked(E_LockMenu.wing, EventOpenWingDlgProc);

    public void EventItemBlassEnchat() => Unlocked(E_LockMenu.multienchant, EventItemBlassEnchantProc);

    /// <summary>
    /// CheckLockMenu returning true means the menu is still locked: its message is shown and the
    /// action dropped. Without a TutorialManager the action runs unchecked.
    /// </summary>
    static void Unlocked(E_LockMenu eMenu, Action? action)
    {
        if (TutorialManager.Instance is { } tutorial && tutorial.CheckLockMenu(eMenu, out var message))
        {
            SystemPopUpManager.OnLineMessageBox(message);
            return;
        }
        action?.Invoke();
    }
}
