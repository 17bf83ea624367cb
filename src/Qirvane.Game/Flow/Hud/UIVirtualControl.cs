using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Foundation.OndrelTool;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The floating joystick: at rest it waits half transparent at the lower left; pressed, it jumps under the finger,
/// its knob follows within 80 units and every frame it reports the direction from the press point to the finger.
/// </summary>
public class UIVirtualControl : Component
{
    public const float KnobRadius = 80f;
    public const float RestAlpha = 0.5f;
    public static readonly Vector3 RestPosition = new(-400f, -80f, 0f);

    public RectNode? m_tran;
    public RectNode? m_tranJoystick;
    public OpacityGroup? m_cg;
    public Vector3 m_vPreStick;
    public Vector2 m_vDirStick;
    public Vector3 m_vInitPos = RestPosition;
    public float m_fScreenWidth;
    public float m_fScreenHeight;
    public float m_fResolutionWidth;
    public float m_fResolutionHeight;
    public bool m_bStickMove;

    public Action<Vector2>? OnVirtualControlEvent;
    readonly List<Graphic> m_listHit = [];

    protected override void OnCreate()
    {
        m_tran ??= Transform as RectNode;
        m_fScreenWidth = Screen.Width * 0.5f;
        m_fScreenHeight = Screen.Height * 0.5f;
        PlaceAtRest();
    }

    public void SetInfo(float fWidth, float fHeight)
    {
        m_fResolutionWidth = fWidth * 0.5f;
        m_fResolutionHeight = fHeight * 0.5f;
    }

    public void SetEvent(Action<Vector2>? virtualControlEvent) => OnVirtualControlEvent = virtualControlEvent;

    public void SetActive(bool bActive)
    {
        if (!bActive) PlaceAtRest();
        if (m_cg is not null) m_cg.Alpha = bActive ? 1f : RestAlpha;
    }

    public void OnTouchDown()
    {
        m_bStickMove = true;
        m_vPreStick = GetTouchPosition();
        if (m_tran is not null) m_tran.AnchoredPosition = new Vector2(m_vPreStick.X, m_vPreStick.Y);
        if (m_tranJoystick is not null) m_tranJoystick.LocalPosition = Vector3.Zero;
        PassPressOn();
    }

    public void OnTouchUp() => m_bStickMove = false;

    /// <summary>The first touch in canvas units from the screen centre, under the reference resolution.</summary>
    public Vector3 GetTouchPosition()
    {
        if (Input is not { TouchHeld: true } input) return Vector3.Zero;
        var p = input.Pointer;
        return new Vector3(
            -(m_fResolutionWidth * ((m_fScreenWidth - p.X) / m_fScreenWidth)),
            m_fResolutionHeight * ((p.Y - m_fScreenHeight) / m_fScreenHeight),
            0f);
    }

    protected override void OnFrame()
    {
        if (!m_bStickMove) return;
        var t = GetTouchPosition();
        var delta = new Vector2(t.X - m_vPreStick.X, t.Y - m_vPreStick.Y);
        m_vDirStick = delta.Length > 0f ? delta.Normalized : Vector2.Zero;
        if (m_tranJoystick is not null && m_tran is not null)
        {
            var knob = t - m_tran.LocalPosition;
            m_tranJoystick.LocalPosition = new Vector2(knob.X, knob.Y).Length > KnobRadius
                ? new Vector3(m_vDirStick.X * KnobRadius, m_vDirStick.Y * KnobRadius, 0f)
                : knob;
        }
        OnVirtualControlEvent?.Invoke(m_vDirStick);
    }

    InputState? Input => EditorInput.Of(World);

    void PlaceAtRest()
    {
        if (m_tran is null) return;
        m_tran.AnchoredPosition = new Vector2(m_vInitPos.X, m_vInitPos.Y);
        if (m_tranJoystick is not null) m_tranJoystick.LocalPosition = Vector3.Zero;
    }

    // The joystick's touch area lies over the battle buttons: a press there also reaches every button under the finger.
    void PassPressOn()
    {
        if (Input is not { } input) return;
        m_listHit.Clear();
        CanvasRegistry.For(World).Input.RaycastAll(input.Pointer, m_listHit);
        foreach (var graphic in m_listHit)
            if (graphic.GetComponent<Button>() is { } button && button.SceneObject.ActiveInHierarchy) button.Press();
    }
}
