using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The daily dungeon's hero-change screen. A daily run offers no hero change after a defeat, so nothing opens it in
/// play; where it is shown, its OK only says the hero is already in play and sends nothing.
/// </summary>
public class UIDailyExpeditionContinue : UIPunitiveExpeditionContinue
{
    public override int GetPopUIID() => (int)UI_ID.UI_DAILY_CONTINUE;

    public override void CreateHeroEquip() =>
        HuntHeroCells.Create<UIDailyHeroEquipItem>(m_listHeroEquipItem, UIDailyHeroEquipItem.Template, m_tranHero ?? Transform, CellX, OnHeroSelect);

    public override void SetInfo(PlayerGameInfo? gameInfo, bool bContinue)
    {
        CreateHeroEquip();
        m_bContinue = bContinue;
        m_nEquipedCharacterIndex = m_nSelectCharacterIndex = gameInfo?.GetDailyStageInfo().m_nCharacterSelectIndex ?? 0;
        m_dateHeroEquipNextTime = gameInfo?.GetDateTimeHeroEquipNextTime() ?? DateTime.MinValue;
        HuntHeroCells.Fill(m_listHeroEquipItem, gameInfo, m_nEquipedCharacterIndex);
        m_beOK?.OnActiveButton(bContinue, 0.4f);
        UpdateEquipRemainTime();
    }

    public override void OnClickContinue()
    {
        if (m_bContinue) SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Already_Message"));
    }
}
