using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The power-saving cover, shown while the world camera is off. The stage keeps playing under it; a tap ends power
/// saving, and closing it turns the world camera back on.
/// </summary>
public class UI_PowerSaving : UIPopUp, IUIPowerSaving
{
    public Action? m_ClickAction;
    public CameraManager? m_CameraManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_POWERSAVING;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_PowerSaving"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_UI_PowerSaving_release"));
    }

    public void SetEvent(Action? onClick) => m_ClickAction = onClick;

    public void SetInfo(Component? cameraManager) => m_CameraManager = cameraManager as CameraManager;

    public override void Open()
    {
        base.Open();
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
    }

    public void OnClickClosePowersaving() => m_ClickAction?.Invoke();

    public override void Close()
    {
        if (m_CameraManager is not null && m_CameraManager.GetCamera() is { } camera && !(camera.SceneObject.ActiveInHierarchy && camera.Enabled))
            camera.SceneObject.SetActive(true);
        base.Close();
    }
}
