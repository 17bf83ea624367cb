/*
 * Toggles the camera view labels and reports the chosen view. Each tap works from the stored
 * preference, not from m_CurrentType, and leaves the storing to the handler; if nothing new is
 * stored, the next tap picks the same view again.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The camera-view switch between the shoulder view and the quarter view. It reads the stored view; the camera rig,
/// not the switch, writes it.
/// </summary>
public class UIGameCameraViewModeChange : Component
{
    public const string PreferenceKey = "CameraView";

    public Label? m_textShoulder;
    public Label? m_textQuater;
    public CameraViewType m_CurrentType;

    public Action<CameraViewType>? m_OnClickChangeCameraModeEvent;

    protected override void OnCreate()
    {
        m_CurrentType = (CameraViewType)StoredView();
        SetLabels(m_CurrentType);
    }

    public void SetEvent(Action<CameraViewType>? onClick) => m_OnClickChangeCameraModeEvent = onClick;

    public void OnClickChangeCameraMode()
    {
        var next = StoredView() <= 0 ? CameraViewType.QuarterView : CameraViewType.NormalView;
        m_CurrentType = next;
        SetLabels(next);
        m_OnClickChangeCameraModeEvent?.Invoke(next);
    }

    /// <summary>
    /// A missing or negative value counts as 0, the normal view. Any value above 0 makes the next
    /// tap return to the normal view.
    /// </summary>
    static int StoredView() => Math.Max(0, ClientPrefs.Store.GetInt(PreferenceKey, 0));

    void SetLabels(CameraViewType eType)
    {
        // An unknown stored number leaves both labels as they are.
        if (eType is not (CameraViewType.NormalView or CameraViewType.QuarterView)) return;
        IUITools.SetActive(m_textQuater, eType == CameraViewType.QuarterView);
        IUITools.SetActive(m_textShoulder, eType == CameraViewType.NormalView);
    }
}
