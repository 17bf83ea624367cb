/*
 * Shows a hero's worn items, stats, model and a tabbed grid of owned items in one pop-up, and
 * reuses that grid for the enchant, break and multi-enchant modes. SetEvent hands the callbacks to
 * the child panels; SetInfo then loads the player, resets the panels and opens the first tab. A
 * tab click leads to UpdateInventoryListItem, which refills the shared item list for the current
 * tab and mode and passes it to the grid. OnUpdateUIInfo redraws the same data later while keeping
 * the selected tab and mode.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Ability;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The inventory: the hero's worn equipment, the four tabs of owned items, the item detail, and the three workshops
/// that live inside it (enchant, break, multi-enchant). It sends only the bag extension itself; the rest is sent by
/// its panels, whose replies come back here and go on to the host.
/// </summary>
public partial class UIInventory : UIMenuPopUp
{
    public const int SlotCount = 10;

    /// <summary>The hero model stands on the canvas in its units: this many to one of its own.</summary>
    public float m_fModelScale = 150f;

    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UIMyInfo? m_UIMyInfo;
    public UIHeroAbilityInfo? m_UIHeroAbilityInfo;
    public UIHeroEquip? m_UIHeroEquip;
    public UIEnchant? m_UIEnchant;
    public UIBreak? m_UIBreak;
    public UIInventoryItemList? m_UIInventoryItemList;
    public UIItemDetailInfoCompair? m_UIItemDetailInfoCompair;
    public UIItemMultiEnchant? m_UIItemMultiEnchant;
    /// <summary>
    /// The grid keeps a reference to this same list and draws from its own sorted copy. Clearing it
    /// here therefore empties the grid's source as well, so each refill has to end with the grid's
    /// SetInfo.
    /// </summary>
    public readonly List<ItemInfo> m_listInvnetoryItem = [];
    public Transform? m_tranModel;
    public UnitModel? m_UnitModel;
    public Transform?[] m_tranEquiped = [];
    /// <summary>
    /// The cell at index n shows the equip type n + 1. The anchors must stand in type order without
    /// gaps, because a skipped anchor moves the later cells down by one.
    /// </summary>
    public readonly List<UIItem> m_listEquipedItem = [];
    public UIButtonEffect? m_beEquipEnchant;
    public UIButtonEffect? m_beEquipBreak;
    public UIInventoryTab?[] m_UITab = [];
    /// <summary>
    /// OnClickTab ignores a click on this tab, so it must be set to null before the same tab can be
    /// opened afresh.
    /// </summary>
    public UIInventoryTab? m_UISelectTab;
    public Label? m_textAttackValue;
    public Label? m_textDefenceValue;
    public Label? m_textHPValue;
    public Label? m_textMPValue;
    public SceneObject? m_objInventoryCount;
    public SceneObject? m_objInventoryExtend;
    public Label? m_textInventoryCount;
    public SceneObject? m_objInventoryButton;
    public bool m_bShowHeroAbilityDetailInfo;
    /// <summary>
    /// Decides which items UpdateInventoryListItem lets through. The grid holds its own copy for
    /// single or multiple selection, so change the mode only through ChangeInventoryContents, which
    /// sets both.
    /// </summary>
    public InventoryContentsType m_eInvenContentsType;
    public CommDefine.ClassType m_ePlayerClassType;
    public SceneObject? EquipedItemInfoGo;
    public SceneObject? HeroAbilityInfoGo;
    public SceneObject? BtnDetailInfoGo;
    public SceneObject? MyInfoGo;
    public SceneObject? m_objListPanel;
    public UnitPlayer? m_UnitPlayer;

    public Action? OnUpdateCharacterAbilityInfoEvent;
    public Action? OnSmithOpenEvent;
    public Action? OnSkillEnchantOpenEvent;
    public Action<string>? OnInvenExtendEvent;
    public Action<ShopTabType>? OnShopOpenEvent;
    public Action? OnOpenWingDlgEvent;
    public Action? OnOpenBlassItemEnchatEvent;
    public Action? m_OnLobbyInvenOpenEvent;
    public Action? m_OnLobbyInvenCloseEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_INVENTORY;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The stacks never place this screen: it draws at its own fixed depth, over the stage's interface, and its
        // camera shows the hero model standing on the canvas.
        if (m_PopupCamera is not null) m_PopupCamera.Depth = GetDepth();
        UIModelFraming.Frame(m_PopupCamera, m_Canvas);
        // The cells must exist before SetInfo, because UpdateEquipedItem only fills cells that are
        // already there.
        CreateEquipedItem();
    }

    /// <summary>
    /// Call this before the grid gets its cells: the grid passes its two callbacks to a cell when
    /// that cell is created, and a cell made earlier keeps whatever was set then. Panels that are
    /// not bound are skipped.
    /// </summary>
    public void SetEvent(Action? updateCharacterAbilityInfo, Action<string>? changeCharacterEvent, Func<ItemInfo?, bool>? checkAbilityUpEvent,
        Action<string>? invenExtendEvent, Action? openGuardianEvent, Action? openSkillEnchantEvent, Action? openSmithEvent, Action<ShopTabType>? openShop,
        Action? OpenWingDlgEvent, Action? OpenBlassItemEnchatEvent)
    {
        OnUpdateCharacterAbilityInfoEvent = updateCharacterAbilityInfo;
        OnSmithOpenEvent = openSmithEvent;
        OnSkillEnchantOpenEvent = openSkillEnchantEvent;
        OnInvenExtendEvent = invenExtendEvent;
        OnShopOpenEvent = openShop;
        OnOpenWingDlgEvent = OpenWingDlgEvent;
        OnOpenBlassItemEnchatEvent = OpenBlassItemEnchatEvent;
        m_UIInventoryItemList?.SetEvent(OnSelectInventoryItemInfo, checkAbilityUpEvent);
        m_UIHeroEquip?.SetEvent(changeCharacterEvent);
        m_UIEnchant?.SetEvent(OnEnchantResult, OnEnchantFailResult);
        m_UIBreak?.SetEvent(OnSelectGradeItem, OnUnSelectItemInfo, OnEnchantBreak);
        m_UIItemDetailInfoCompair?.SetEvent(OnOpenEnchant, OnOpenEnchant, OnOpenBreak, OnCloseItemDetailInfo, updateCharacterAbilityInfo, openGuardianEvent,
            SkillEnchantOpenEvent, SmithOpenEvent, ShopOpenEvent, OpenWingDlgEvent, OpenBlassItemEnchatEvent, OnRefreshInventory);
        m_UIItemMultiEnchant?.SetEvent(OnUnSelectItemInfo, OnMultiEnchantResultEvent, OnMultiEnchantEffectEndEvent);
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
    }

    public void SetLobbyEvent(Action? OnOpenEvent, Action? OnCloseEvent)
    {
        m_OnLobbyInvenOpenEvent = OnOpenEvent;
        m_OnLobbyInvenCloseEvent = OnCloseEvent;
    }

    /// <summary>
    /// A null player is allowed: the hero then comes from the selected character in the game info,
    /// while HP, MP and the ability summary are left as they were.
    /// </summary>
    public void SetInfo(PlayerGameInfo gameInfo, UnitPlayer? player)
    {
        m_getGameInfo = gameInfo;
        m_UnitPlayer = player;
        if (m_UIItemDetailInfoCompair is not null) m_UIItemDetailInfoCompair.m_getGameInfo = gameInfo;
        // Hero() reads both fields set above, so they have to be assigned first. Without a hero
        // the class falls back to CT_Common.
        m_ePlayerClassType = Hero()?.GetUnitClassType() ?? CommDefine.ClassType.CT_Common;
        m_UIMyInfo?.SetInfo(gameInfo);
        if (player is not null && m_UIMyInfo is not null)
        {
            m_UIMyInfo.SetCharacterInfo(player);
            m_UIMyInfo.SetHP(player, true);
            m_UIMyInfo.SetMP(player, true);
        }
        m_UICurrency?.SetInfo(gameInfo);
        UpdateAbilityInfo();
        m_UIHeroEquip?.SetInfo(gameInfo);
        m_UIItemDetailInfoCompair?.SetPlayerUnitClassType(m_ePlayerClassType);
        InitShowDetailInfo();
        OnCloseItemDetailInfo();
        OnCloseEnchant();
        CreatePlayerModel();
        UpdateEquipedItem(Hero());
        // This has to come before the first tab is opened. Selecting a tab hides its dot, and
        // running this afterwards could switch the dot on again.
        UpdateInvenNewItemTab();
        m_UIInventoryItemList?.InitScrollView();
        // Drops ids selected during an earlier showing, which would otherwise mark the same items
        // again when the grid binds them.
        m_UIInventoryItemList?.InitSelectItem();
        // Zero sets no grade bit, so no grade is hidden when the screen opens.
        m_UIInventoryItemList?.SetSortGrade(0);
        // Forgetting the tab makes the click below go through. If the first tab were still
        // recorded from the last showing, OnClickTab would return at once and the list would keep
        // its old items.
        m_UISelectTab = null;
        if (m_UITab.Length > 0 && m_UITab[0] is { } first) OnClickTab(first);
        m_beEquipEnchant?.OnActiveButton(true, 0.4f);
        m_beEquipBreak?.OnActiveButton(true, 0.4f);
        m_UIItemDetailInfoCompair?.Init();
        ShowheroInfoGo(true);
        // Raised last, so a listener finds the screen already filled.
        m_OnLobbyInvenOpenEvent?.Invoke();
    }

    // The summary shows the unit's totals as play uses them, and its detail what the equipment alone adds.
    void UpdateAbilityInfo()
    {
        if (m_UnitPlayer is { } player) m_UIHeroAbilityInfo?.SetInfo(player, player.GetViewAbilityInfo(), player.GetEquipAbilityInfo());
    }

    /// <summary>
    /// The unit in play comes first, then the selected character of the game info; the result is
    /// null when neither gives one.
    /// </summary>
    ItemInfoCharacter? Hero() => m_UnitPlayer?.GetItemInfoCharacter() ?? m_getGameInfo?.GetCurSelectCharacterItemInfo();

    public void SetLobbyStyleUi(bool val) => IUITools.SetActive(m_UIHeroEquip, !val);

    /// <summary>
    /// Only drops the reference and returns nothing to the pool. The next CreatePlayerModel then
    /// creates a model instead of reusing this one.
    /// </summary>
    public void OnIntiModel() => m_UnitModel = null;

    void UpdateInvenNewItemTab()
    {
        if (m_getGameInfo is not { } info) return;
        foreach (var tab in m_UITab) tab?.SetNew(info.IsInvenNewItemTab(tab.m_eType));
    }

    /// <summary>
    /// Switches titles, panels and buttons to the mode, but does not refill the list itself, except
    /// through the jump to the first tab at the end. Otherwise the new filter takes effect at the
    /// next UpdateInventoryListItem.
    /// </summary>
    public void ChangeInventoryContents(InventoryContentsType eType)
    {
        m_eInvenContentsType = eType;
        m_UIInventoryItemList?.SetInvenContentsType(eType);
        var browse = eType == InventoryContentsType.ICT_Base;
        var title = eType switch
        {
            InventoryContentsType.ICT_Base => "$strKey_Inventory_Name",
            InventoryContentsType.ICT_Enchant => "$strKey_Inventory_Enchant",
            InventoryContentsType.ICT_Break => "$strKey_Inventory_Break",
            _ => null,
        };
        // Label 0 is the title. Multi-enchant has no title key here, so the label keeps its text
        // in that mode.
        if (title is not null && m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize(title));
        IUITools.SetActive(m_objInventoryCount, browse);
        IUITools.SetActive(m_objInventoryButton, browse);
        IUITools.SetActive(m_UIEnchant, eType == InventoryContentsType.ICT_Enchant);
        IUITools.SetActive(m_UIBreak, eType == InventoryContentsType.ICT_Break);
        IUITools.SetActive(m_UIItemMultiEnchant, eType == InventoryContentsType.ICT_MultiEnchant);
        IUITools.SetActive(m_UIHeroEquip, eType != InventoryContentsType.ICT_MultiEnchant);
        // Game items can be neither enchanted nor broken here, so their tab is on view only while
        // browsing.
        foreach (var tab in m_UITab)
            if (tab?.m_eType == Inventory_Type.IT_Expendable) IUITools.SetActive(tab, browse);
        if (eType is InventoryContentsType.ICT_Enchant or InventoryContentsType.ICT_Break) InitShowDetailInfo();
        // The workshops pick from the list, so the comparison gives way to it. Browsing leaves
        // both panels as they are.
        if (!browse)
        {
            IUITools.SetActive(m_UIItemDetailInfoCompair, false);
            IUITools.SetActive(m_objListPanel, true);
        }
        if (!browse)
        {
            var active = eType != InventoryContentsType.ICT_MultiEnchant;
            m_beEquipEnchant?.OnActiveButton(active, 0.4f);
            m_beEquipBreak?.OnActiveButton(active, 0.4f);
        }
        // The model is visible only while browsing with no comparison open; IsComparing looks at
        // the panel's state as it is after the changes above.
        SetActiveModel(browse && !IsComparing());
        // The expendable tab has just been hidden, so staying on it would leave game items listed
        // in the enchant mode. Opening the first tab also refills the list.
        if (eType == InventoryContentsType.ICT_Enchant && m_UISelectTab?.m_eType == Inventory_Type.IT_Expendable) SelectFirstTab();
    }

    bool IsComparing() => m_UIItemDetailInfoCompair is { IsAttached: true } panel && panel.SceneObject.ActiveSelf;

    void SelectFirstTab()
    {
        if (m_UITab.Length > 0 && m_UITab[0] is { } first) OnClickTab(first);
    }

    /// <summary>The items of the list being replaced have been seen: their marks and their tab's dot go.</summary>
    void OnInitNew()
    {
        foreach (var item in m_listInvnetoryItem) item.SetNew(false);
        // The whole list came from one tab's fill, so its first item is enough to tell which tab's
        // flag to clear. It must be read before the list is emptied.
        if (m_listInvnetoryItem.Count > 0) m_getGameInfo?.ClearInvenNewItemTab(m_listInvnetoryItem[0]);
        m_listInvnetoryItem.Clear();
    }

    /// <summary>
    /// Refills the list from the game info for the selected tab and mode. Because the old items are
    /// marked as seen first, even a refresh of the same tab removes their new marks.
    /// </summary>
    public void UpdateInventoryListItem()
    {
        OnInitNew();
        var capacity = 0;
        var badge = false;
        // Game items have no capacity, so it stays 0 and the grid works out its own number of
        // slots. This branch also covers a missing tab, and missing game info gives an empty list.
        if (m_getGameInfo is not { } info || m_UISelectTab is not { } tab || tab.m_eType == Inventory_Type.IT_Expendable)
        {
            IUITools.SetActive(m_objInventoryCount, false);
            // Entries whose count has dropped to zero stay in the player's data but are not
            // listed.
            foreach (var item in m_getGameInfo?.GetGameItemList() ?? [])
                if (item.GetItemCount() != 0) m_listInvnetoryItem.Add(item);
        }
        else
        {
            IUITools.SetActive(m_objInventoryCount, true);
            capacity = tab.m_eType switch
            {
                Inventory_Type.IT_Weapon => info.GetInvenWeaponCount(),
                Inventory_Type.IT_Armor => info.GetInvenArmorCount(),
                _ => info.GetInvenAccessoryCount(),
            };
            foreach (var item in info.GetEquipItemList())
            {
                // Read before the filters below, so a new item that is worn or belongs to another
                // tab still raises the badge.
                if (item.IsNew()) badge = true;
                // Worn items appear in the equipment cells and are therefore left out of the grid.
                if (item.IsEquiped() || item.GetInventoryType() != tab.m_eType) continue;
                // Multi-enchant takes only unlocked items that have already reached QuickLevel.
                if (m_eInvenContentsType == InventoryContentsType.ICT_MultiEnchant && (item.GetItemLevel() < UIEnchant.QuickLevel || item.IsLock())) continue;
                // The pattern joins the two modes before the lock is tested, so a locked item is
                // skipped in break and in enchant, and stays visible while browsing.
                if (m_eInvenContentsType is InventoryContentsType.ICT_Break or InventoryContentsType.ICT_Enchant && item.IsLock()) continue;
                m_listInvnetoryItem.Add(item);
            }
        }
        OnMenuNew(badge);
        // Counts the listed items only: with 12 listed and a capacity of 50 it reads "12/50",
        // whatever the hero is wearing.
        IUITools.SetLabelText(m_textInventoryCount, m_listInvnetoryItem.Count.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture));
        IUITools.SetActive(m_objInventoryExtend, capacity < (m_getGameInfo?.GetInvenExtendMaxCount() ?? 0));
        // Hands over the list even when it is empty, so that the cells of the previous tab are
        // cleared.
        m_UIInventoryItemList?.SetInfo(m_listInvnetoryItem, capacity, m_ePlayerClassType);
    }

    /// <summary>
    /// The tab is recorded before the refill because UpdateInventoryListItem reads it. Clicking the
    /// open tab does nothing, so its new marks stay.
    /// </summary>
    public void OnClickTab(UIInventoryTab? tab)
    {
        if (tab is null || tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        if (m_eInvenContentsType == InventoryContentsType.ICT_Break) m_UIBreak?.ClearBreakWindow();
        UpdateInventoryListItem();
    }

    public void OnClickTab(int nTab)
    {
        // An index outside the tab array is ignored.
        if (nTab >= 0 && nTab < m_UITab.Length) OnClickTab(m_UITab[nTab]);
    }

    void CreateEquipedItem()
    {
        // Cells are made once. If the template could not be fetched the list stays empty, so a
        // later call may try again.
        if (m_listEquipedItem.Count > 0 || GameResourceManager.Instance?.GetUIPrefab("UI_Item") is not { } template) return;
        foreach (var anchor in m_tranEquiped)
        {
            if (anchor is null || QuorinFunction.CreateObject(template, anchor).GetComponent<UIItem>() is not { } cell) continue;
            cell.SetEvent(OnOpenItemDetailInfo, null);
            cell.SetInfo(null);
            m_listEquipedItem.Add(cell);
        }
    }

    /// <summary>
    /// Empties the cells and the comparison's worn items first, so a slot the hero has cleared does
    /// not keep its old item. With no hero they simply stay empty.
    /// </summary>
    public void UpdateEquipedItem(ItemInfoCharacter? hero)
    {
        foreach (var cell in m_listEquipedItem) cell.SetInfo(null);
        m_UIItemDetailInfoCompair?.ResetEquipInfo();
        if (hero is null) return;
        foreach (var (type, item) in hero.GetEquipedItemInfo())
        {
            // Equip types count from 1: type 1 goes to cell 0, and a type of 0 gives -1 and is
            // skipped. The comparison panel gets the item even when no cell matches.
            var index = (int)type - 1;
            if (index >= 0 && index < m_listEquipedItem.Count) m_listEquipedItem[index].SetInfo(item);
            m_UIItemDetailInfoCompair?.UpdateEquipInfo(item);
        }
        // CreatePlayerModel does not dress a model it reuses, so this call is what brings changed
        // equipment onto it.
        m_UnitModel?.OnEquipItem(hero);
    }

    public void CreatePlayerModel()
    {
        if (m_getGameInfo?.GetCurSelectCharacterItemInfo() is not { } hero) return;
        var name = hero.GetPrefabName();
        // The same model name means the standing model can stay, with only its animation
        // restarted. The Alive test guards against a reference to a destroyed object.
        if (Component.Alive(m_UnitModel) && m_UnitModel!.GetModelName() == name)
        {
            m_UnitModel.OnLobbyAnimation();
            return;
        }
        // The model being replaced goes back to the pool before the reference is overwritten,
        // since nothing here could return it afterwards.
        if (Component.Alive(m_UnitModel)) UnitObjectPoolManager.Instance?.SubUnitModelResource(m_UnitModel!);
        m_UnitModel = UnitObjectPoolManager.Instance?.CreateModel(name);
        if (m_UnitModel is null || m_tranModel is null) return;
        UIModelFraming.Stand(m_tranModel, m_UnitModel, m_fModelScale);
        m_UnitModel.OnLobbyAnimation();
        m_UnitModel.OnEquipItem(hero);
    }

    public void SetActiveModel(bool bActive)
    {
        // Leaving early when the state already matches keeps the animation from restarting on
        // repeated calls.
        if (!Component.Alive(m_UnitModel) || m_UnitModel!.SceneObject.ActiveSelf == bActive) return;
        m_UnitModel.SceneObject.SetActive(bActive);
        if (bActive) m_UnitModel.OnLobbyAnimation();
    }

    /// <summary>
    /// A null player keeps the one already known. The tab and the mode are not reset, unlike in
    /// SetInfo.
    /// </summary>
    public void OnUpdateUIInfo(UnitPlayer? player)
    {
        if (player is not null) m_UnitPlayer = player;
        if (m_UnitPlayer is { } hero && m_UIMyInfo is not null)
        {
            m_UIMyInfo.OnUpdate(hero);
            m_UIMyInfo.SetHP(hero, true);
            m_UIMyInfo.SetMP(hero, true);
        }
        m_UICurrency?.OnUpdateItemCount();
        UpdateAbilityInfo();
        var gold = m_getGameInfo?.GetGoldCount() ?? 0;
        m_UIEnchant?.OnUpdateItemInfo(gold);
        m_UIBreak?.OnUpdateItemInfo(gold);
        UpdateInventoryListItem();
        UpdateEquipedItem(Hero());
        m_UICurrency?.OnUpdateItemCount();
    }

    public override int GetDepth() => 90;

    public override Vector3 GetNextUIPos() => Vector3.Zero;

    /// <summary>
    /// Ignores the position and gives the depth back unchanged, so this screen adds nothing to the
    /// caller's depth.
    /// </summary>
    public override int SetPosAndDepth(Vector3 vPos, int nDepth) => nDepth;

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    void ShowheroInfoGo(bool bShow)
    {
        IUITools.SetActive(EquipedItemInfoGo, bShow);
        IUITools.SetActive(HeroAbilityInfoGo, bShow);
        IUITools.SetActive(BtnDetailInfoGo, bShow);
        IUITools.SetActive(MyInfoGo, bShow);
    }

    public override void SetLocalize()
    {
        // Applying the current mode again rewrites the title in the new language, which is why the
        // keys below leave label 0 out.
        ChangeInventoryContents(m_eInvenContentsType);
        // A key's place is the index of its label, so the order must follow the bound labels: the
        // attack key, for instance, fills labels 12 and 16. The loop ends at the shorter of the
        // two arrays.
        string?[] keys =
        [
            null, "$strKey_Inventory_Weapon_Name", "$strKey_Inventory_Weapon_Name", "$strKey_Inventory_Armor_Name", "$strKey_Inventory_Armor_Name",
            "$strKey_Inventory_Accessory_Name", "$strKey_Inventory_Accessory_Name", "$strKey_Inventory_Expendable_Name", "$strKey_Inventory_Expendable_Name",
            "$strKey_Inventory_Enchant", "$strKey_Inventory_Break", "$strKey_Inventory_Show_Detail_Info",
            "$strKey_Inventory_Attack", "$strKey_Inventory_Defence", "$strKey_Inventory_HP", "$strKey_Inventory_MP",
            "$strKey_Inventory_Attack", "$strKey_Inventory_Defence", "$strKey_Inventory_HP", "$strKey_Inventory_MP",
            "$strKey_Passiveskill_03", "$strKey_Passiveskill_04", "$strKey_Passiveskill_01", "$strKey_Passiveskill_02",
            "$strKey_Passiveskill_05", "$strKey_Passiveskill_06", "$strKey_Passiveskill_07", "$strKey_Passiveskill_08",
        ];
        for (var i = 1; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]!));
        m_UIHeroEquip?.SetLocalize();
        m_UIEnchant?.SetLocalize();
        m_UIBreak?.SetLocalize();
        m_UIItemDetailInfoCompair?.SetLocalize();
        m_UIItemMultiEnchant?.SetLocalize();
    }

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        SetLocalize();
        // The grid's cells and the item detail carry texts of their own, which SetLocalize does
        // not rewrite for the grid.
        m_UIInventoryItemList?.OnChangeLanaguage();
        m_UIItemDetailInfoCompair?.OnChangeLanaguage();
    }
}
