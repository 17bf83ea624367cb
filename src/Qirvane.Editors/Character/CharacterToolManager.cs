/*
 * Joins the unit manager, the interface and the camera rig by callbacks, so that none of them has
 * to call another directly. m_UIManager and m_CameraManager have to be set before Wire, which
 * hands out the callbacks once. From then on the interface's requests pass through the On...
 * methods to the current unit, and the unit manager's events come back to the interface, the
 * camera and the popups. Playback requests made while no unit is shown do nothing.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Character;

/// <summary>
/// The character editor's coordinator: it wires the unit manager, the interface and the camera rig together, passes
/// the shown unit's animation to the time line every frame, and routes play, pause, stop, seek and save.
/// </summary>
public sealed class CharacterToolManager : Component
{
    public readonly CharacterToolUnitManager m_UnitManager = new();
    public CharacterToolUIManager? m_UIManager;
    public CharacterToolCameraManager? m_CameraManager;

    /// <summary>The start-up, run once the scene's parts are in place.</summary>
    public void Wire()
    {
        ToolResourceManager.Instance?.InitPopUpUI();
        m_UnitManager.SetEvent(OnLoadedUnit, m_CameraManager is { } rig ? rig.OnCameraShake : null);
        // The popup manager is taken once, here: the loading callbacks keep this one even if the
        // interface is given another later, while OnSavedEvent reads m_UIManager anew at each
        // call.
        var popups = m_UIManager?.m_ToolPopupManager;
        m_UnitManager.OnLoadStartEvent = () => popups?.OpenPopUpUI(UI_Tool_ID.UI_LoadingForTool);
        m_UnitManager.OnLoadFailedEvent = name =>
        {
            // The loading popup opened by OnLoadStartEvent is closed first, so it does not stay up
            // along with the failure message.
            popups?.ClosePopUpUI((int)UI_Tool_ID.UI_LoadingForTool);
            ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Model_Load_Failed_Title"), name + "\n" + qirDataManager.ToLocalize("$strKey_Tool_Model_Load_Failed"), null);
        };
        m_UnitManager.OnSavedEvent = name => m_UIManager?.ShowSaved(name);
        m_UnitManager.OnSaveFailedEvent = reason => ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Save_Failed_Title"), reason, null);
        m_UIManager?.SetEvent(m_UnitManager.OnLoadUnit, OnSave, OnAnimationSelect, OnAnimationPlay, OnAnimationPause, OnAnimationStop,
            OnAnimationSeekFrame, m_UnitManager.GetBoneNameList, m_UnitManager.GetUnit);
        // Activated last, so the interface already has its callbacks when it becomes active.
        m_UIManager?.SceneObject.SetActive(true);
    }

    protected override void OnFrame() => UpdateAnimation();

    public void UpdateAnimation()
    {
        if (m_UnitManager.GetUnit() is not { } unit) return;
        m_UIManager?.OnUpdateAnimation(unit.GetCurrentAnimatorStateInfo(), unit.m_CharacterToolAnimationManager.GetPlaySpeed());
    }

    public void OnLoadedUnit(CharacterToolUnit unit)
    {
        m_CameraManager?.SetUnitTarget(unit);
        m_UIManager?.OnLoadedUnit(unit);
    }

    public void OnAnimationSelect(AniInfo aniInfo)
    {
        if (m_UnitManager.GetUnit() is not { } unit) return;
        unit.OnAnimationChange(aniInfo.m_strAniName);
        // The state is read after the unit has changed animation, so the interface gets the state
        // that follows the switch and not the one before it.
        m_UIManager?.OnChangeAnimation(aniInfo, unit.GetCurrentAnimatorStateInfo());
    }

    public void OnAnimationPlay(AniInfo aniInfo) => m_UnitManager.GetUnit()?.OnAnimationPlay(aniInfo.m_strAniName);

    public void OnAnimationPause() => m_UnitManager.GetUnit()?.OnAnimationPause();

    public void OnAnimationStop() => m_UnitManager.GetUnit()?.OnAnimationStop();

    public void OnAnimationSeekFrame(string strAniName, float fNormailzedTime) => m_UnitManager.GetUnit()?.OnAnimationSeekFram(strAniName, fNormailzedTime);

    public void OnSave() => m_UnitManager.SaveModelInfo();
}
