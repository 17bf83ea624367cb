/*
 * Runs a popup from opening to closing on top of UIWindowBase. Init takes the close callback, Open
 * shows the window and starts the grow routine, and Close leads through CloseAnimation to
 * CloseWindow, which hides the window and tells the owner. m_bClosing, cleared only by Open, makes
 * repeated Close calls do nothing. Both animations share m_faderAnimation, so starting one takes
 * the fader over from the other.
 */
using System.Collections;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Editors.Common;

/// <summary>
/// A modal popup of an editor: an id, a grow and shrink animation, a closing flag, the back key and a close callback
/// over the window base. Its own camera orders it among the other popups.
/// </summary>
public abstract class UIToolPopup : UIWindowBase
{
    public Transform? m_transUIPopup;
    public Camera? m_PopupCamera;
    public Camera? m_PopupEffectCamera;
    public SceneObject? m_objExit;
    public bool m_bDisableAndroidKey;

    protected AnimationController? m_PopupAnimation;
    protected Fader? m_faderAnimation = new();
    protected bool m_bClosing;

    public Action<UIToolPopup>? OnCloseEvent;

    /// <summary>
    /// UIToolResource files the popup's template under this id and keeps the first one it meets, so
    /// each popup class that is looked up needs an id of its own.
    /// </summary>
    public virtual int GetPopUIID() => 0;

    public abstract void SetLocalize();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLocalize();
    }

    protected override void OnDestroy()
    {
        m_PopupAnimation = null;
        m_faderAnimation = null;
        OnCloseEvent = null;
    }

    public virtual void Init(Action<UIToolPopup>? eventClose)
    {
        m_PopupAnimation = GetComponent<AnimationController>();
        OnCloseEvent = eventClose;
    }

    public virtual void OnLanguageChange() => SetLocalize();

    public virtual void Open()
    {
        m_bClosing = false;
        // Each opening shows the exit object again; a popup that must hide it has to do so after
        // Open.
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

    /// <summary>
    /// Can be called directly to skip the sound and the shrink. The callback comes last, when the
    /// base class has already closed the window, and is invoked on every call because m_bClosing is
    /// not tested here.
    /// </summary>
    public override void CloseWindow()
    {
        m_bClosing = true;
        base.CloseWindow();
        OnCloseEvent?.Invoke(this);
    }

    public virtual void UpdateAndroidKey(AndroidKeyReult keyState)
    {
        if (keyState == AndroidKeyReult.AKR_Back && !m_bDisableAndroidKey) Close();
    }

    public virtual void OpenAnimationComplete()
    {
    }

    public virtual void CloseAnimationComplete()
    {
    }

    public virtual void OpenAnimation() => StartRoutine(ScaleAnimation(0.1f, 1f, QuorinMath.EaseType.easeOutBack, closing: false));

    /// <summary>The shrink starts, but the window is hidden in this same call, which ends the shrink with it.</summary>
    public virtual void CloseAnimation()
    {
        StartRoutine(ScaleAnimation(1f, 0.1f, QuorinMath.EaseType.easeInBack, closing: true));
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
    /// Returns the highest depth taken, so that the next popup can be placed above it. With nDepth
    /// 10 the popup camera gets 10, the effect camera 11, and 11 is returned; without an effect
    /// camera the result is 10.
    /// </summary>
    public virtual int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        GetTransform().LocalPosition = vPos;
        var depth = nDepth;
        if (m_PopupCamera is not null) m_PopupCamera.Depth = depth;
        if (m_PopupEffectCamera is not null) m_PopupEffectCamera.Depth = ++depth;
        return depth;
    }

    public void SetExitActive(bool bActive) => RUITools.SetActive(m_objExit, bActive);

    public void SetDisableAndroidKey(bool bDisable) => m_bDisableAndroidKey = bDisable;

    public bool GetDisableAndroidKey() => m_bDisableAndroidKey;

    public int GetDepth() => m_PopupCamera is not null ? (int)m_PopupCamera.Depth : 0;

    public bool IsClosing() => m_bClosing;

    public void OnOpenAnimationComplete() => OpenAnimationComplete();

    public void OnCloseAnimationComplete()
    {
        CloseAnimationComplete();
        CloseWindow();
    }

    IEnumerator ScaleAnimation(float fFrom, float fTo, QuorinMath.EaseType eEase, bool closing)
    {
        var fader = m_faderAnimation ??= new Fader();
        var target = m_transUIPopup ?? GetTransform();
        fader.Start(fFrom, fTo, 0.2f, eEase);
        while (true)
        {
            // Unscaled time keeps the popup moving while the game's time scale is zero.
            fader.Update(Clock.UnscaledDeltaTime);
            // The scale is written before the end is tested, so the last pass leaves the popup at
            // the fader's final value.
            target.LocalScale = Vector3.One * fader.GetCurValue();
            if (!fader.IsDoing()) break;
            yield return null;
        }
        if (closing)
        {
            CloseAnimationComplete();
            CloseWindow();
        }
        else
        {
            OpenAnimationComplete();
        }
    }
}
