using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.UI;
using ScreenCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Flow.Hud;

/// <summary>A widget pinned over a world point: placed through the world camera onto the interface camera's plane.</summary>
public class UIHUD : UIBase
{
    public ScreenCamera? m_GameCamera;
    public ScreenCamera? m_UICamera;
    public Vector3 m_vHUDPosition;
    public bool m_bFollow;
    public bool m_bActive;

    public virtual HUD_TYPE GetHUDType() => HUD_TYPE.HUD_None;

    public virtual void Init(ScreenCamera? gameCamera, ScreenCamera? uiCamera)
    {
        m_GameCamera = gameCamera;
        m_UICamera = uiCamera;
    }

    public virtual void OnLanguageChangeMode()
    {
    }

    public virtual void OnUpdate()
    {
        if (!m_bActive) return;
        if (m_bFollow) CalcFollowPosition(m_vHUDPosition);
        UpdateFollowVisible();
    }

    public virtual void SetActive(bool bActive)
    {
        m_bActive = bActive;
        SceneObject.SetActive(bActive);
    }

    public void SetInfo(Vector3 vPoint, bool bFollow)
    {
        m_vHUDPosition = vPoint;
        CalcFollowPosition(vPoint);
        SetActive(true);
        m_bFollow = bFollow;
        OnUpdate();
    }

    public void CalcFollowPosition(Vector3 vPoint)
    {
        if (m_GameCamera is null || m_UICamera is null) return;
        var viewport = m_GameCamera.WorldToViewportPoint(vPoint);
        var trans = GetTransform();
        Vector3 local;
        // The interface camera shows the canvas whole, so a viewport point is the same fraction of the gauges' parent,
        // which fills the screen; without a canvas parent, the point goes through the interface camera.
        if (trans.Parent is RectNode parent)
        {
            var rect = parent.Rect;
            local = new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, 0f);
        }
        else
        {
            trans.Position = m_UICamera.ViewportToWorldPoint(viewport);
            local = trans.LocalPosition;
        }
        // Whole interface units, so a gauge does not shimmer as its unit walks.
        trans.LocalPosition = new Vector3(MathF.Floor(local.X), MathF.Floor(local.Y), 0f);
    }

    public void UpdateFollowVisible()
    {
        if (!m_bFollow || m_GameCamera is null || m_UICamera is null) return;
        var v = m_GameCamera.WorldToViewportPoint(m_vHUDPosition);
        var visible = (m_GameCamera.Orthographic || v.Z > 0f) && v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f;
        if (SceneObject.ActiveSelf != visible) SceneObject.SetActive(visible);
    }
}
