using System.Collections;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.UI;

/// <summary>
/// Base of every screen: made once from its template by a stack, then opened, placed and closed by it as often as asked.
/// It carries the open and close sequences, the automatic close, the back key, the language hook, placement by depth on
/// its camera (or its canvas order without one), the pause flag the main stack reads and the screen-effect switches.
/// </summary>
public abstract class UIPopUp : UIWindowBase, IUIPopUpId
{
    /// <summary>Each open screen with a camera gets its own stretch of the scene, this far below the one before.</summary>
    public const float NextScreenOffset = -1000f;

    public Transform? m_transUIPopup;
    public ScreenCanvas? m_Canvas;
    public Camera? m_PopupCamera;
    public SceneObject? m_objExit;
    public UIClickSound? m_UIClickSound;
    public Label?[] m_textLocalize = [];
    public bool m_bDisableAndroidKey;

    protected ClipPlayer? m_PopupAnimation;
    protected ScreenCanvas? m_CanvasScaler;
    protected float m_fAutoCloseTime;
    protected bool m_bAutoClose;
    protected Fader? m_faderAnimation = new();
    protected bool m_bClosing;
    protected bool m_bGamePause = true;
    protected readonly List<Component> m_listSFX = [];
    readonly List<Component> m_listFound = [];

    public Action<UIPopUp>? OnCloseEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CanvasScaler = GetComponent<ScreenCanvas>();
        // The canvas draws and takes taps at its camera's depth, so a screen file need only name the two.
        if (m_Canvas is not null && m_PopupCamera is not null && m_Canvas.Camera is null) m_Canvas.Camera = m_PopupCamera;
        SetLocalize();
        if (m_UIClickSound is null) m_UIClickSound = GetComponent<UIClickSound>() ?? AddComponent<UIClickSound>();
    }

    protected override void OnDestroy()
    {
        m_PopupAnimation = null;
        m_faderAnimation = null;
        OnCloseEvent = null;
    }

    public virtual int GetPopUIID() => (int)UI_ID.UI_NONE;

    public abstract void SetLocalize();

    public virtual void Init(Action<UIPopUp>? onClose)
    {
        OnCloseEvent = onClose;
        m_PopupAnimation = GetComponent<ClipPlayer>();
    }

    public virtual void OnLanguageChange() => SetLocalize();

    public virtual void Open()
    {
        m_bClosing = false;
        m_bAutoClose = false;
        SetExitActive(true);
        OpenSound();
        OpenWindow();
        OpenAnimation();
    }

    public virtual void Close()
    {
        if (m_bClosing) return;
        CloseSound();
        CloseAnimation();
        m_bClosing = true;
    }

    public override void OpenWindow()
    {
        base.OpenWindow();
        m_listSFX.Clear();
        CollectScreenEffects(SceneObject);
        OnSFXActive(OptionManager.GetShowEffect());
    }

    public override void CloseWindow()
    {
        m_bClosing = true;
        base.CloseWindow();
        OnCloseEvent?.Invoke(this);
    }

    void CollectScreenEffects(SceneObject obj)
    {
        m_listFound.Clear();
        obj.GetComponents(m_listFound);
        foreach (var component in m_listFound)
            if (component is IScreenPostEffect) m_listSFX.Add(component);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveInHierarchy) CollectScreenEffects(children[i].SceneObject);
    }

    protected override void OnFrame()
    {
        if (!m_bAutoClose) return;
        // Notices close on real time, whatever the game's pace.
        if (!Clock.CountDown(ref m_fAutoCloseTime, Clock.UnscaledDeltaTime)) return;
        m_bAutoClose = false;
        Close();
    }

    public virtual void UpdateAndroidKey(AndroidKeyReult eKey)
    {
        if (eKey == AndroidKeyReult.AKR_Back && !m_bDisableAndroidKey) Close();
    }

    public virtual void OpenAnimationComplete()
    {
    }

    public virtual void CloseAnimationComplete()
    {
    }

    public virtual void OpenAnimation() => OpenAnimationComplete();

    public virtual void CloseAnimation()
    {
        CloseAnimationComplete();
        CloseWindow();
    }

    public virtual void OpenSound()
    {
    }

    public virtual void CloseSound()
    {
    }

    /// <summary>
    /// Whether hero models stand on this screen's canvas. Its camera is the canvas's child, so the stack then moves
    /// the whole screen to its place and leaves the camera framed on the canvas, where it sees the models.
    /// </summary>
    protected virtual bool HasCanvasModels => false;

    public virtual int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        if (HasCanvasModels && m_PopupCamera is not null)
        {
            m_PopupCamera.Depth = nDepth;
            GetTransform().LocalPosition = vPos;
            m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
            UIModelFraming.Frame(m_PopupCamera, m_Canvas);
        }
        else if (m_PopupCamera is not null)
        {
            m_PopupCamera.Depth = nDepth;
            m_PopupCamera.Transform.LocalPosition = vPos;
        }
        else
        {
            GetTransform().LocalPosition = vPos;
        }
        return nDepth;
    }

    public virtual Vector3 GetNextUIPos() =>
        m_PopupCamera is null ? GetTransform().LocalPosition
        : (HasCanvasModels ? GetTransform().LocalPosition : m_PopupCamera.Transform.LocalPosition) + new Vector3(0f, NextScreenOffset, 0f);

    public virtual int GetDepth() => m_PopupCamera is not null ? (int)m_PopupCamera.Depth : m_Canvas?.SortOrder ?? 0;

    /// <summary>Whether the screen counts down to closing by itself.</summary>
    public bool IsAutoClosing => m_bAutoClose;

    public void SetAutoClose(float fTime)
    {
        m_fAutoCloseTime = fTime;
        m_bAutoClose = true;
    }

    public void SetExitActive(bool bActive) => IUITools.SetActive(m_objExit, bActive);

    public void SetDisableAndroidKey(bool bDisable) => m_bDisableAndroidKey = bDisable;

    public bool GetDisableAndroidKey() => m_bDisableAndroidKey;

    public bool GetGamePause() => m_bGamePause;

    public bool IsClosing() => m_bClosing;

    public void OnClickButtonSound() => m_UIClickSound?.OnClick();

    public void OnSFXActive(bool bActive)
    {
        foreach (var component in m_listSFX) component.Enabled = bActive;
    }

    public void OnOpenAnimationComplete() => OpenAnimationComplete();

    public void OnCloseAnimationComplete()
    {
        CloseAnimationComplete();
        CloseWindow();
    }

    /// <summary>Pops the panel in: scale 0.1 to 1 over 0.2 s of real time, then the open is complete.</summary>
    public IEnumerator ScaleMaxAnimation()
    {
        yield return ScaleSteps(0.1f, 1f, QuorinMath.EaseType.easeOutBack);
        OpenAnimationComplete();
    }

    /// <summary>Pops the panel out: scale 1 to 0.1 over 0.2 s of real time, then the window closes.</summary>
    public IEnumerator ScaleMinAnimation()
    {
        yield return ScaleSteps(1f, 0.1f, QuorinMath.EaseType.easeInBack);
        CloseAnimationComplete();
        CloseWindow();
    }

    IEnumerator ScaleSteps(float fFrom, float fTo, QuorinMath.EaseType eEase)
    {
        var fader = m_faderAnimation ??= new Fader();
        var target = m_transUIPopup ?? GetTransform();
        fader.Start(fFrom, fTo, 0.2f, eEase);
        target.LocalScale = Vector3.One * fader.GetCurValue();
        while (fader.IsDoing())
        {
            yield return null;
            fader.Update(Clock.UnscaledDeltaTime);
            target.LocalScale = Vector3.One * fader.GetCurValue();
        }
    }
}
