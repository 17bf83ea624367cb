using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Keeps a chosen canvas rectangle inside the device's safe area: checks at creation and every frame, and writes the
/// anchors only when the safe area has changed; the rectangle's offsets stay as its template set them.
/// </summary>
public sealed class SafeArea : Component
{
    RectNode? Panel;
    PixelRect LastSafeArea;
    PixelRect BaseSafeArea;

    /// <summary>The rectangle that is fitted, assigned in the screen's template.</summary>
    public RectNode? scalePanelRectTransform;

    bool m_bFPSOn = true;
    float m_fFPS;
    float m_fLimitFPS;
    float m_fFPSInterval = 1f;
    float m_fFPSDeltaTime;
    int m_iFrameCount;
    int m_iFrameTotalCount;

    public bool FPSOn { get => m_bFPSOn; set => m_bFPSOn = value; }

    public float FPS { get => m_fFPS; set => m_fFPS = value; }

    public float LimitFPS { get => m_fLimitFPS; set => m_fLimitFPS = value; }

    public float FPSInterval { get => m_fFPSInterval; set => m_fFPSInterval = value; }

    public int iFrameTotalCount { get => m_iFrameTotalCount; set => m_iFrameTotalCount = value; }

    /// <summary>The component's own rectangle, fetched at creation.</summary>
    public RectNode? OwnPanel => Panel;

    protected override void OnCreate()
    {
        Panel = Transform as RectNode;
        BaseSafeArea = DeviceRequests.SafeArea();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        if (scalePanelRectTransform is null) return;
        var safeArea = DeviceRequests.SafeArea();
        if (safeArea != LastSafeArea) ApplySafeArea(safeArea);
    }

    void ApplySafeArea(PixelRect r)
    {
        LastSafeArea = r;
        FitAnchors(scalePanelRectTransform!, r);
    }

    /// <summary>Anchors the rectangle to the safe area as fractions of the screen; nothing else of it changes.</summary>
    internal static void FitAnchors(RectNode node, PixelRect r)
    {
        var screen = DeviceRequests.ScreenSize();
        node.SetAnchors(new Vector2(r.X / screen.X, r.Y / screen.Y), new Vector2((r.X + r.Width) / screen.X, (r.Y + r.Height) / screen.Y));
    }

    /// <summary>A frame-rate meter over a window of <see cref="FPSInterval"/> seconds; nothing drives it by default.</summary>
    public void CalFPS(float deltaTime)
    {
        if (!m_bFPSOn) return;
        m_fFPSDeltaTime += deltaTime;
        m_iFrameCount++;
        m_iFrameTotalCount++;
        if (m_fFPSDeltaTime <= m_fFPSInterval) return;
        m_fFPS = m_iFrameCount / m_fFPSInterval;
        m_fLimitFPS = Math.Min(m_fFPS, 60f);
        m_fFPSDeltaTime = 0f;
        m_iFrameCount = 0;
    }
}
