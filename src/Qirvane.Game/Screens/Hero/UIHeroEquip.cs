/*
 * Tracks two heroes, the equipped one and the picked one, and sends a change only when they
 * differ. SetInfo loads both from the player state along with the time of the next permitted
 * change, then fills the slots. A tap on a slot comes back through OnHeroSelect, which moves the
 * pick and the selection frames but sends nothing. OnClickHeroEquipEnable does the checks and the
 * request, and the equipped hero here changes only when SetInfo is called again.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The hero switch strip: the owned heroes in three slots, a pick, and the switch that asks the server for the change
/// once the cooldown between changes is over. The hosting screen hands in what to do with a successful reply.
/// </summary>
public class UIHeroEquip : UIBase
{
    public const string SlotTemplate = "UI_HeroEquipItem";
    /// <summary>
    /// One slot is built for each x position, from left to right, so the length of this array sets
    /// how many heroes fit.
    /// </summary>
    static readonly float[] s_slotX = [-224f, -112f, 0f];

    public readonly List<UIHeroEquipItem> m_listHeroEquipItem = [];
    public ItemInfoCharacter? m_itemInfoEquipedCharacter;
    public ItemInfoCharacter? m_itemInfoSelectCharacter;
    public SceneObject? m_objHeroEquipEnable;
    public SceneObject? m_objHeroEquipDisable;
    public Label? m_textEquipRemainTime;
    /// <summary>
    /// Compared with the game's UTC clock, not the device's; a time in the past means that a change
    /// is allowed.
    /// </summary>
    public DateTime m_dateHeroEquipNextTime;
    public Label?[] m_arryTextLocalize = [];
    PlayerGameInfo? m_gameInfo;

    public Action<string>? OnChangeCharacterEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateHeroEquip();
        SetLocalize();
    }

    protected override void OnFrame() => UpdateEquipRemainTime();

    public void CreateHeroEquip()
    {
        // The slots are made once; an empty list after a missing prefab lets a later SetInfo try
        // again.
        if (m_listHeroEquipItem.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(SlotTemplate) is not { } template) return;
        foreach (var x in s_slotX)
        {
            var obj = QuorinFunction.CreateObject(template, GetTransform());
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (obj.GetComponent<UIHeroEquipItem>() is not { } slot) continue;
            // The slot gets this strip's own handlers, so a pick passes through here before
            // anything else reacts.
            slot.SetEvent(OnHeroSelect, OnHeroAdd);
            m_listHeroEquipItem.Add(slot);
        }
    }

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        CreateHeroEquip();
        m_gameInfo = gameInfo;
        m_dateHeroEquipNextTime = gameInfo.GetDateTimeHeroEquipNextTime();
        // A refresh also drops a pick that was not confirmed: the selection goes back to the
        // equipped hero.
        m_itemInfoEquipedCharacter = m_itemInfoSelectCharacter = gameInfo.GetCurSelectCharacterItemInfo();
        UpdateEquipRemainTime();
        var heroes = gameInfo.GetCharacterItemInfoList();
        // Stops at the shorter of the two lists: with five heroes and three slots the first three
        // are shown.
        for (var i = 0; i < heroes.Count && i < m_listHeroEquipItem.Count; i++)
            m_listHeroEquipItem[i].SetInfo(heroes[i], heroes[i] == m_itemInfoEquipedCharacter);
    }

    // An empty slot has no hero to pick: a tap on it leaves the pick as it was.
    public void OnHeroSelect(ItemInfoCharacter? itemInfo)
    {
        if (itemInfo is null) return;
        m_itemInfoSelectCharacter = itemInfo;
        // All slots receive the new pick, so the one that held the frame before turns it off by
        // itself.
        foreach (var slot in m_listHeroEquipItem) slot.SetSelect(itemInfo);
    }

    public void OnHeroAdd()
    {
    }

    public void OnClickHeroEquipEnable()
    {
        if (m_itemInfoSelectCharacter is null) return;
        // This test comes before the cooldown, so picking the equipped hero gives the "already"
        // message even during the wait.
        if (m_itemInfoSelectCharacter == m_itemInfoEquipedCharacter)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Already_Message"));
            return;
        }
        // The time is checked again at the click, because the button's look dates from the last
        // refresh.
        if (GetRemainTime().TotalSeconds > 0)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Fail_Message"));
            return;
        }
        // The pattern also fails on null, so without player state or before the title data is
        // loaded the click does nothing.
        if ((m_gameInfo ?? PlayerGameInfo.Instance) is not { m_bTitleLoaded: true }) return;
        // The success handler is handed over as it is at this moment; a later SetEvent does not
        // alter a request already sent.
        WebNetwork.Instance?.OnSendHeroChange(m_itemInfoSelectCharacter.GetItemIndex(), OnChangeCharacterEvent, OnFailHeroEquipChange, null);
    }

    public void OnClickHeroEquipDisable() => SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Fail_Message"));

    public void OnFailHeroEquipChange(WebNetworkResultType eResult) => HeroChangeRefusal.Show(eResult);

    /// <summary>
    /// Positive while the wait lasts: a next time of 12:00:30 at 12:00:10 leaves 20 seconds. Zero
    /// or less means the wait is over.
    /// </summary>
    TimeSpan GetRemainTime() => m_dateHeroEquipNextTime - TimeManager.GetGameUtcNow();

    public void UpdateEquipRemainTime()
    {
        var remain = GetRemainTime();
        var bWait = remain.TotalSeconds > 0;
        IUITools.SetLabelText(m_textEquipRemainTime, bWait
            ? QuorinFunction.FormatRemainTime(remain, false, false, true, true, false, false, false, false, false, true, true, false)
            : string.Empty);
        // The two objects are switched as opposites, so one of them shows at a time and decides
        // which click handler can be reached.
        IUITools.SetActive(m_objHeroEquipEnable, !bWait);
        IUITools.SetActive(m_objHeroEquipDisable, bWait);
    }

    public void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_Hero_Equip"));
    }

    public virtual void OnLanguageChange()
    {
        SetLocalize();
        foreach (var slot in m_listHeroEquipItem) slot.OnLanguageChange();
    }
}
