using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>
/// The toggle that keeps the player on the current adventure stage. The flag lives in the player state and goes out
/// with every stage result; it can be switched only on a stage already cleared.
/// </summary>
public class UIAutoRetry : Component
{
    public SceneObject? m_objAuto;
    public SceneObject? m_objButton;
    public SceneObject? m_objStage;
    public bool m_bAutoRetry;

    protected override void OnCreate()
    {
        IUITools.SetActive(m_objAuto, false);
        IUITools.SetActive(m_objStage, false);
        Init();
    }

    public void Init()
    {
        if (PlayerGameInfo.Instance is not { } gameInfo) return;
        m_bAutoRetry = gameInfo.GetStageRetry();
        if (gameInfo.GetDataStage()?.m_eStageType == CommDefine.StageType.ST_Adventure)
        {
            IUITools.SetActive(m_objButton, true);
            if (gameInfo.CheckDoingStageCleared()) ToggleAutoRetry();
            else IUITools.SetActive(m_objStage, false);
        }
        else
        {
            IUITools.SetActive(m_objButton, false);
        }
    }

    public void ToggleAutoRetry()
    {
        IUITools.SetActive(m_objAuto, m_bAutoRetry);
        IUITools.SetActive(m_objStage, m_bAutoRetry);
    }

    public void OnClickAutoRetry()
    {
        if (PlayerGameInfo.Instance is not { } gameInfo) return;
        if (gameInfo.GetDataStage()?.m_eStageType != CommDefine.StageType.ST_Adventure) return;
        if (!gameInfo.CheckDoingStageCleared())
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Ingame_Retry_Not_Clear"));
            return;
        }
        m_bAutoRetry = !m_bAutoRetry;
        gameInfo.SetStageRetry(m_bAutoRetry);
        ToggleAutoRetry();
    }
}
