/*
 * Offers up to three owned heroes and sends the picked one to the server as the hero change.
 * OnCreate builds the cells once, SetInfo fills them and sets both the equipped and the picked
 * hero, OnHeroSelect moves only the pick, and OnClickContinue compares the two before it sends.
 * The caller decides through bContinue whether OK works and must set OnChangeCharacterEvent before
 * the player confirms; UIStageDefeat sets it before SetInfo. Each frame only refreshes the wait
 * text.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The continue screen over a defeat: pick another owned hero and go on with it, once the hero-change wait is over.</summary>
public class UIStageContinue : UIPopUp
{
    public const string HeroCellTemplate = "UI_HeroEquipItem";
    /// <summary>
    /// Local x of each cell, and so the number of cells: a fourth entry would make room for a
    /// fourth hero.
    /// </summary>
    static readonly float[] s_cellX = [-120f, 0f, 120f];

    public readonly List<UIHeroEquipItem> m_listHeroEquipItem = [];
    public ItemInfoCharacter? m_itemInfoEquipedCharacter;
    public ItemInfoCharacter? m_itemInfoSelectCharacter;
    public Transform? m_tranHero;
    public UIButtonEffect? m_beOK;
    public bool m_bContinue;
    public DateTime m_dateHeroEquipNextTime;
    public Label? m_textEquipRemainTime;

    public Action<string>? OnChangeCharacterEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetDisableAndroidKey(true);
        CreateHeroEquip();
    }

    public override int GetPopUIID() => (int)UI_ID.UI_STAGE_CONTINUE;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Result_Continue", "$strKey_Result_Continue_Description2", "$strKey_Result_Continue_Description", "$strKey_UI_OK", "$strKey_UI_CANCEL"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public void CreateHeroEquip()
    {
        // Cells are built once; with the template missing the list stays empty, so a later call
        // tries again.
        if (m_listHeroEquipItem.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(HeroCellTemplate) is not { } template) return;
        foreach (var x in s_cellX)
        {
            var obj = QuorinFunction.CreateObject(template, m_tranHero ?? Transform);
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (obj.GetComponent<UIHeroEquipItem>() is not { } cell) continue;
            cell.SetEvent(OnHeroSelect, OnHeroAdd);
            m_listHeroEquipItem.Add(cell);
        }
    }

    public void SetInfo(PlayerGameInfo gameInfo, bool bContinue)
    {
        m_bContinue = bContinue;
        // The pick starts on the equipped hero, so OK without a new pick ends in the "already
        // equipped" message and sends no request.
        m_itemInfoEquipedCharacter = m_itemInfoSelectCharacter = gameInfo.GetCurSelectCharacterItemInfo();
        m_dateHeroEquipNextTime = gameInfo.GetDateTimeHeroEquipNextTime();
        var heroes = gameInfo.GetCharacterItemInfoList();
        // Stops at the shorter list: with five heroes and three cells the last two are not
        // offered, and with two heroes the third cell is left untouched.
        for (var i = 0; i < heroes.Count && i < m_listHeroEquipItem.Count; i++)
            m_listHeroEquipItem[i].SetInfo(heroes[i], heroes[i] == m_itemInfoEquipedCharacter);
        m_beOK?.OnActiveButton(bContinue, 0.4f);
        UpdateEquipRemainTime();
    }

    // An empty cell has no hero to pick: a tap on it leaves the pick as it was.
    public void OnHeroSelect(ItemInfoCharacter? itemInfo)
    {
        if (itemInfo is null) return;
        m_itemInfoSelectCharacter = itemInfo;
        foreach (var cell in m_listHeroEquipItem) cell.SetSelect(itemInfo);
    }

    public void OnHeroAdd()
    {
    }

    public void OnClickContinue()
    {
        if (!m_bContinue || m_itemInfoSelectCharacter is null) return;
        if (m_itemInfoSelectCharacter == m_itemInfoEquipedCharacter)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Already_Message"));
            return;
        }
        // The reply goes to the handler held at this moment. This screen does not close itself
        // here; UIStageDefeat.OnStageContinue does that when the reply comes.
        WebNetwork.Instance?.OnSendHeroChange(m_itemInfoSelectCharacter.GetItemIndex(), OnChangeCharacterEvent, OnFailHeroEquipChange, null);
    }

    public void OnFailHeroEquipChange(WebNetworkResultType eResult) => HeroChangeRefusal.Show(eResult);

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateEquipRemainTime();
    }

    public void UpdateEquipRemainTime()
    {
        // With the next change allowed at 12:00:30 and the time at 12:00:10, 20 seconds remain and
        // are shown; at 0 or below the label is emptied.
        var remain = m_dateHeroEquipNextTime - TimeManager.GetGameUtcNow();
        IUITools.SetLabelText(m_textEquipRemainTime, remain.TotalSeconds > 0
            ? string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_UI_ChangeCharacterRemainTime"),
                QuorinFunction.FormatRemainTime(remain, false, false, true, true, false, true, false, false, false, true, true, false))
            : string.Empty);
    }
}
