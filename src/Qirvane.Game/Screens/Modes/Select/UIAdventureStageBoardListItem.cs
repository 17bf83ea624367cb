/*
 * Shows one stage in one of three states, locked, waiting for its boss or ready to move to, and
 * sends the move when the player confirms it. SetInfo picks the state and sets the labels, objects
 * and button from it; OnFrame afterwards rewrites only the countdown text. A tap runs from
 * OnClickMove through the message box to OnStageMove, which sends m_nStageCount as it stands at
 * that moment. The reply returns through OnStageMoveResultEvent or OnStagMoveFail.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A row of the stage board: the stage's boss, its lock or regeneration wait, the gem price and the move button.</summary>
public class UIAdventureStageBoardListItem : UIListItemBase
{
    public rtDataAdventureStage? m_dataAdventureStage;
    public GDAdventureStageInfo? m_infoStage;
    public int m_nStageCount;
    public Label? m_textName;
    public Label? m_textInfo;
    public Label? m_textPayCount;
    public Label? m_textWaitTime;
    public Image? m_imgMonster;
    public UIButtonEffect? m_beMove;
    public SceneObject? m_objWait;
    public SceneObject? m_objMove;
    public SceneObject? m_objLock;

    public Action<string>? OnStageMoveResultEvent;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Adventure_Stage_Move"));
    }

    public void SetEvent(Action<string>? stageMoveResultEvent) => OnStageMoveResultEvent = stageMoveResultEvent;

    public void SetInfo(int nStageCount, rtDataAdventureStage row, GDAdventureStageInfo? record, int nPrice, bool bCleared, bool bEnabled)
    {
        m_nStageCount = nStageCount;
        m_dataAdventureStage = row;
        m_infoStage = record;
        var boss = row.linkBossMonster.GetData();
        IUITools.SetLabelText(m_textName, boss is null ? string.Empty : qirDataManager.ToLocalize(boss.m_strName));
        IUITools.SetAtlasSprite(m_imgMonster, boss?.m_IconName, false);
        IUITools.SetLabelText(m_textPayCount, nPrice);

        var now = TimeManager.GetGameUtcNow();
        // An uncleared stage counts as waiting, which keeps the move object hidden while the lock
        // shows. A cleared one waits while the regeneration time lies ahead: 12:00:30 seen at
        // 12:00:00 gives -30 seconds, so it waits. With no record it is ready at once.
        var bWaiting = bCleared ? record is not null && (now - record.m_dateBossRegenTime).TotalSeconds < 0 : true;
        IUITools.SetActive(m_objLock, !bCleared);
        IUITools.SetActive(m_objWait, bWaiting);
        IUITools.SetActive(m_objMove, !bWaiting);
        if (!bCleared)
        {
            IUITools.SetLabelText(m_textInfo, string.Empty);
            IUITools.SetLabelText(m_textWaitTime, string.Empty);
        }
        else if (bWaiting)
        {
            IUITools.SetLabelText(m_textInfo, qirDataManager.ToLocalize("$strKey_Adventure_Stage_Spawn_Time"));
        }
        else
        {
            IUITools.SetLabelText(m_textInfo, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Adventure_Stage_Stage"), nStageCount));
        }
        // The caller's bEnabled is not enough: a waiting or locked row keeps its button inactive
        // too.
        m_beMove?.OnActiveButton(bEnabled && !bWaiting, 0.4f);
        UpdateWaitTime();
    }

    protected override void OnFrame() => UpdateWaitTime();

    void UpdateWaitTime()
    {
        // A missing record or a time already reached clears the label, so the last countdown text
        // does not linger.
        if (m_infoStage is not null && m_infoStage.m_dateBossRegenTime > TimeManager.GetGameUtcNow())
            IUITools.SetLabelText(m_textWaitTime,
                QuorinFunction.FormatRemainTime(m_infoStage.m_dateBossRegenTime - TimeManager.GetGameUtcNow(), false, true, true, true, false, true, false,
                    false, true, true, true, false));
        else
            IUITools.SetLabelText(m_textWaitTime, string.Empty);
    }

    public void OnClickMove()
    {
        // Stops a tap on an inactive button; a row with no m_beMove bound goes on to the question.
        if (m_beMove is not null && !m_beMove.IsActiveButton()) return;
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Adventure_Stage_Move"),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Adventure_Stage_Move_Ask"), m_nStageCount),
            string.Empty, string.Empty, string.Empty, OnStageMove, PopUpManager.MessageBoxCancleEvent);
    }

    public void OnStageMove(UIMessageBox box)
    {
        box.Close();
        if (WebNetwork.Instance is not { } net) return;
        // The loading cover goes up only when the send reports true, and HideLoading is handed
        // over to take it down.
        if (net.OnSendStageMove(m_nStageCount, OnStageMoveResultEvent, OnStagMoveFail, PopUpManager.HideLoading)) PopUpManager.ShowLoading();
    }

    public void OnStagMoveFail(string strData, WebNetworkResultType eResult)
    {
        // A regeneration error still passes strData to the result event after its message, so a
        // subscriber must expect calls for a refused move too. Other errors only go to the common
        // network message.
        if (eResult == WebNetworkResultType.WNRS_STAGE_MOVE_REGEN_ERROR)
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_STAGE_MOVE_REGEN_ERROR"), null);
            OnStageMoveResultEvent?.Invoke(strData);
            return;
        }
        WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
    }
}
