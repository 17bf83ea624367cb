using System.Collections;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The victory screen of an adventure stage: gold, EXP and the rewards of the clear. It does not pause play, closes
/// itself three seconds after it shows (or after the level-up notice it opens), and every close asks the OK callback.
/// </summary>
public class UIStageVictory : UIPopUp
{
    public const float AutoCloseSeconds = 3f;

    public UIStageRewardList? m_UIRewardList;
    public Label? m_textRewardGoldCount;
    public Label? m_textRewardEXPCount;

    public Func<bool>? OnOKEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_STAGE_VICTORY;

    public override void SetLocalize()
    {
        SetLabel(0, "$strKey_Result_Victory");
        SetLabel(1, "$strKey_Result_EXP");
        SetLabel(2, "$strKey_UI_OK");
    }

    protected void SetLabel(int nIndex, string strKey)
    {
        if (nIndex < m_textLocalize.Length) IUITools.SetLabelText(m_textLocalize[nIndex], qirDataManager.ToLocalize(strKey));
    }

    public void SetEvent(Func<bool>? okEvent) => OnOKEvent = okEvent;

    public void SetInfo(ulong ulGold, ulong ulExp, int nCurLevel, int nPreLevel, GDReceiveReawrdInfo? rewardInfo)
    {
        IUITools.SetLabelText(m_textRewardGoldCount, QuorinFunction.PositionalNumber(ulGold));
        IUITools.SetLabelText(m_textRewardEXPCount, QuorinFunction.PositionalNumber(ulExp));
        m_UIRewardList?.SetInfo(rewardInfo?.m_listRewardItem, 12);
        if (nCurLevel - nPreLevel <= 0) SetAutoClose(AutoCloseSeconds);
        else StartRoutine(StartLevelUp(nCurLevel));
    }

    IEnumerator StartLevelUp(int nLevel)
    {
        var levelUp = SystemPopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_LEVELUP) as UILevelUp;
        levelUp?.SetInfo(nLevel, true);
        while (levelUp is not null && levelUp.IsAttached && levelUp.IsOpened()) yield return null;
        SetAutoClose(AutoCloseSeconds);
    }

    public override void Close()
    {
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_STAGE_CONTINUE);
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_MESSAGEBOX);
        if (OnOKEvent is null || OnOKEvent()) base.Close();
    }
}
