using System.Collections;
using Qirvane.Editors.Common;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Editors.Character;

/// <summary>
/// The character editor's interface root: it hands the editor's callbacks to its panels, finishes a model's load once
/// the unit is ready, keeps the background and the popups' blocking size to the window, and closes open drop-downs
/// when empty space is clicked.
/// </summary>
public sealed class CharacterToolUIManager : Component
{
    public RectNode? m_rootPanel;
    public RectNode? m_colUIBack;
    UIToolBase[] m_arrayToolUI = [];
    public UIModelLoad? m_UIModelLoad;
    public UIModelAnimationList? m_UIModelAnimationList;
    public UIAnimationEventControl? m_UIAnimationEventControl;
    public ToolPopupManager? m_ToolPopupManager;

    /// <summary>Says when the editor last wrote the model's animation file, which it does by itself (see the hint).</summary>
    public Label? m_labelSaved;

    /// <summary>The creation step, run once its parts are in place: the panels below the root are collected.</summary>
    public void Wire() => m_arrayToolUI = SceneObject.GetComponentsInChildren<UIToolBase>(includeInactive: true);

    public void SetEvent(Action<string>? modelLoad, Action? save, Action<AniInfo>? animationSelect, Action<AniInfo>? animationPlay,
        Action? animationPause, Action? animationStop, Action<string, float>? animationSeekFrame, Func<List<Transform>>? actorTransformList,
        Func<Unit?>? getUnit)
    {
        m_UIModelLoad?.SetEvent(modelLoad);
        m_UIModelAnimationList?.SetEvent(animationSelect);
        m_UIAnimationEventControl?.SetEvent(animationPlay, animationPause, animationStop, animationSeekFrame, save, actorTransformList, getUnit);
    }

    public void ShowSaved(string strModelName) =>
        RUITools.SetLabelText(m_labelSaved, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            Game.DesignData.qirDataManager.ToLocalize("$strKey_Tool_Animation_Saved"), strModelName, DateTime.Now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)));

    public void OnLoadedUnit(CharacterToolUnit unit) => StartRoutine(StartLoadingUnit(unit));

    IEnumerator StartLoadingUnit(CharacterToolUnit unit)
    {
        while (!unit.IsReady()) yield return null;
        m_ToolPopupManager?.ClosePopUpUI((int)UI_Tool_ID.UI_LoadingForTool);
        m_UIModelAnimationList?.OnUpdateAnimationList(unit);
        // A state the model's data does not know leaves the controls without a state to show.
        var info = unit.GetCurPlayAnimationInfo();
        m_UIModelAnimationList?.SetCurPlayAnimationName(info?.m_strAniName ?? "");
        OnChangeAnimation(info, unit.GetCurrentAnimatorStateInfo());
    }

    public void OnChangeAnimation(AniInfo? aniInfo, AnimationStateInfo stateInfo) => m_UIAnimationEventControl?.SetInfo(aniInfo, stateInfo);

    public void OnUpdateAnimation(AnimationStateInfo stateInfo, float fAniSpeed) => m_UIAnimationEventControl?.OnUpdateAnimation(stateInfo, fAniSpeed);

    protected override void OnFrame()
    {
        // Escape is the back key: it closes the top popup, as on the game's screens.
        if (CharacterToolInput.Of(World)?.BackReleased == true) m_ToolPopupManager?.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        if (m_rootPanel is null) return;
        var size = m_rootPanel.Size;
        if (m_colUIBack is not null) m_colUIBack.SizeDelta = size;
        if (m_ToolPopupManager is not null) m_ToolPopupManager.m_vColSize = new Vector2(size.X, size.Y);
    }

    /// <summary>A click on empty space closes every open drop-down.</summary>
    public void OnClick()
    {
        foreach (var panel in m_arrayToolUI) panel.OnCloseList();
    }
}
