/*
 * Switches one step icon between three looks: SetInfo dims it and hides the reward, OnSpawn brings
 * it to full alpha, and OnReward swaps it for the reward image.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>One spawn step: dim until its monster appears, then lit, and a reward icon once it is paid.</summary>
public class UIPEInGameStepInfoListItem : UIBase
{
    public const float WaitingAlpha = 0.2f;

    public int m_nIndex;
    public Image? m_imageIcon;
    public Image? m_imageReward;
    public SceneObject? m_objArrow;
    public SceneObject? m_objDoing;
    public SceneObject? m_objFinal;

    public virtual void SetInfo(int nIndex, rtDataStage? dataStage, bool bFinal)
    {
        m_nIndex = nIndex;
        IUITools.SetActive(m_imageIcon, true);
        IUITools.SetActive(m_imageReward, false);
        IUITools.SetActive(m_objDoing, !bFinal);
        IUITools.SetActive(m_objFinal, bFinal);
        // The first step has nothing before it, so its arrow stays off.
        IUITools.SetActive(m_objArrow, nIndex > 0);
        IUITools.SetAlpha(m_imageIcon, WaitingAlpha);
    }

    public void OnSpawn() => IUITools.SetAlpha(m_imageIcon, 1f);

    public void OnReward(string strIconName)
    {
        // The step icon is deactivated, not just dimmed, so an OnSpawn repeated by the panel's
        // running count changes its alpha without showing it again.
        IUITools.SetActive(m_imageIcon, false);
        IUITools.SetActive(m_imageReward, true);
        IUITools.SetAtlasSprite(m_imageReward, strIconName, false);
    }
}
