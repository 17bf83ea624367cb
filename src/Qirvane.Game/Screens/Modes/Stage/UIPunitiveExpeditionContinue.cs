/*
 * Lets the player pick another hero and sends the choice through the run. SetInfo stores the
 * equipped hero, the end of the countdown and the caller's verdict on whether a change is allowed;
 * taps move the selection, and OnClickContinue checks both before sending. A successful reply goes
 * out through OnChangeCharacterEvent, which the opener has to set, and a failure goes to
 * HeroChangeRefusal. This class does not close itself on either outcome; closing after a success
 * is left to the opener.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The hunt's hero change after a death: the owned heroes, the fallen marked, and OK to send the change. OK is greyed
/// with a single hero or before the change time; the countdown shown is the hero-change wait of the account.
/// </summary>
public class UIPunitiveExpeditionContinue : UIPopUp
{
    public static readonly float[] CellX = [-78f, 0f, 78f];

    public readonly List<UIPEHeroEquipItem> m_listHeroEquipItem = [];
    public int m_nEquipedCharacterIndex;
    public int m_nSelectCharacterIndex;
    public Transform? m_tranHero;
    public UIButtonEffect? m_beOK;
    public bool m_bContinue;
    public Action<string>? OnChangeCharacterEvent;
    public DateTime m_dateHeroEquipNextTime;
    public Label? m_textEquipRemainTime;

    /// <summary>
    /// Supplies the equipped hero, is passed to the cells and sends the change, so a subclass that
    /// overrides it points all of these at another run.
    /// </summary>
    protected virtual IHuntRun Run { get; } = new PunitiveExpeditionRun();

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateHeroEquip();
    }

    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Result_Continue", "$strKey_Result_Continue_Description2", "$strKey_Result_Continue_Description", "$strKey_UI_OK", "$strKey_UI_CANCEL"];
        // Keys and labels pair by position, and the loop ends with the shorter of the two arrays.
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public virtual void CreateHeroEquip() =>
        HuntHeroCells.Create<UIPEHeroEquipItem>(m_listHeroEquipItem, HuntHeroCells.CellTemplate, m_tranHero ?? Transform, CellX, OnHeroSelect);

    public virtual void SetInfo(PlayerGameInfo? gameInfo, bool bContinue)
    {
        CreateHeroEquip();
        m_bContinue = bContinue;
        m_nEquipedCharacterIndex = m_nSelectCharacterIndex = Run.GetSelectedHeroIndex();
        // Without game info the time falls back to DateTime.MinValue, which is long past, so the
        // countdown stays blank.
        m_dateHeroEquipNextTime = gameInfo?.GetDateTimeHeroEquipNextTime() ?? DateTime.MinValue;
        HuntHeroCells.Fill(m_listHeroEquipItem, gameInfo, Run, m_nEquipedCharacterIndex);
        // The button follows the caller's bContinue, not the countdown, which only drives the
        // text.
        m_beOK?.OnActiveButton(bContinue, 0.4f);
        UpdateEquipRemainTime();
    }

    public void OnHeroSelect(ItemInfoCharacter? itemInfo)
    {
        if (itemInfo is null) return;
        m_nSelectCharacterIndex = itemInfo.GetItemIndex();
        foreach (var cell in m_listHeroEquipItem) cell.SetSelect(itemInfo);
    }

    public virtual void OnClickContinue()
    {
        // Repeats the greyed button's rule, so a click that still gets here sends nothing.
        if (!m_bContinue) return;
        // Choosing the hero already in play only shows a message; the screen stays open for
        // another pick.
        if (m_nSelectCharacterIndex == m_nEquipedCharacterIndex)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Already_Message"));
            return;
        }
        // The lambda reads OnChangeCharacterEvent when the reply arrives, not when the request is
        // sent.
        Run.SendHeroChange(m_nSelectCharacterIndex, data => OnChangeCharacterEvent?.Invoke(data), OnFailHeroEquipChange);
    }

    public void OnFailHeroEquipChange(WebNetworkResultType eResult) => HeroChangeRefusal.Show(eResult);

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateEquipRemainTime();
    }

    protected void UpdateEquipRemainTime()
    {
        // Worked out anew from the game clock on each call, so no frame time adds up to an error.
        // At zero or below the label is emptied.
        var remain = m_dateHeroEquipNextTime - TimeManager.GetGameUtcNow();
        IUITools.SetLabelText(m_textEquipRemainTime, remain.TotalSeconds > 0
            ? string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_UI_ChangeCharacterRemainTime"), HuntTimeText.MinutesSeconds((float)remain.TotalSeconds))
            : string.Empty);
    }
}
