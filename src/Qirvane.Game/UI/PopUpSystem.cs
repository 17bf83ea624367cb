using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>
/// A screen stack: creates each screen once from its template, opens it above the others (depth and camera place),
/// keeps the open screens in opening order (a screen reopened while open is listed twice) and closes them.
/// </summary>
public class PopUpSystem : Component
{
    public const int DepthStep = 5;
    public const int PowerSavingDepth = 10000;

    public Transform? m_tranParents;

    protected Transform? m_trans;
    protected readonly List<UIPopUp> m_listOpenPopUpUI = [];
    protected readonly List<UIPopUp> m_listPopUpUI = [];
    readonly List<UIPopUp> m_listClosing = [];
    Action<UIPopUp>? m_onClose;
    bool safemode;

    protected override void OnCreate() => m_trans = Transform;

    Action<UIPopUp> CloseHandler => m_onClose ??= ClosePopUpUI;

    public UIPopUp? OpenPopUpUI(int nUIID)
    {
        var popup = GetPopUpUI(nUIID) ?? Create(nUIID);
        return popup is null ? null : OpenPopUpUI(popup);
    }

    public UIPopUp? OpenPopUpUI(UI_ID eUIID) => OpenPopUpUI((int)eUIID);

    public UIPopUp? GetPopUpUI(int nUIID)
    {
        foreach (var popup in m_listPopUpUI)
            if (Component.Alive(popup) && popup.GetPopUIID() == nUIID) return popup;
        return null;
    }

    public UIPopUp? GetPopUpUI(UI_ID eUIID) => GetPopUpUI((int)eUIID);

    public UIPopUp? OnCreateAndRegistPopup(int nUIID) => GetPopUpUI(nUIID) ?? Create(nUIID);

    public void OnRegisterPopUpUI(UIPopUp popup)
    {
        popup.Init(CloseHandler);
        popup.SceneObject.SetActive(false);
        m_listPopUpUI.Add(popup);
    }

    /// <summary>
    /// Takes a screen its owner placed off the stack before the owner lets it go: closed when it is open, then no longer
    /// found by its id, so that the stack never hands out a screen whose object is gone.
    /// </summary>
    public void OnUnregisterPopUpUI(UIPopUp popup)
    {
        if (m_listOpenPopUpUI.Contains(popup)) ClosePopUpUI(popup);
        m_listPopUpUI.Remove(popup);
    }

    /// <summary>Where the stack places the screens it makes.</summary>
    public Transform ScreenParent => m_tranParents ?? m_trans ?? Transform;

    public void ClosePopUpUI(int nUIID)
    {
        if (GetPopUpUI(nUIID) is { } popup && popup.IsOpened()) popup.Close();
    }

    public void ClosePopUpUI(UI_ID eUIID) => ClosePopUpUI((int)eUIID);

    public void CloseLastestPopup()
    {
        if (m_listOpenPopUpUI.Count > 0) m_listOpenPopUpUI[^1].Close();
    }

    public int GetOpenPopupCount() => m_listOpenPopUpUI.Count;

    /// <summary>
    /// Hides every open screen at once, newest first, without close sounds or animations. A screen listed twice is hidden
    /// once: the walk goes over a copy, since each close takes every entry of its screen off the list.
    /// </summary>
    public void AllOpenPopUpUIClose()
    {
        m_listClosing.Clear();
        m_listClosing.AddRange(m_listOpenPopUpUI);
        for (var i = m_listClosing.Count - 1; i >= 0; i--)
        {
            var popup = m_listClosing[i];
            if (!m_listOpenPopUpUI.Contains(popup)) continue;
            popup.CloseWindow();
            for (var j = m_listOpenPopUpUI.Count - 1; j >= 0; j--)
                if (m_listOpenPopUpUI[j] == popup) m_listOpenPopUpUI.RemoveAt(j);
        }
        m_listClosing.Clear();
    }

    public bool IsPopupUIOpened(int nUIID) => GetPopUpUI(nUIID) is { } popup && popup.IsOpened();

    public bool IsPopupUIOpened(UI_ID eUIID) => IsPopupUIOpened((int)eUIID);

    public bool CheckOpenedPopup()
    {
        foreach (var popup in m_listPopUpUI)
            if (Component.Alive(popup) && popup.IsOpened()) return true;
        return false;
    }

    /// <summary>Refills every screen made so far in the language now loaded; the routine is done when the last one is.</summary>
    public Routine? StartResetLang() => StartRoutine(LanguageChange());

    /// <summary>Tells every screen made so far that the language changed, one screen a frame.</summary>
    public IEnumerator LanguageChange()
    {
        var count = m_listPopUpUI.Count;
        for (var i = 0; i < count; i++)
        {
            if (Component.Alive(m_listPopUpUI[i])) m_listPopUpUI[i].OnLanguageChange();
            yield return null;
        }
    }

    /// <summary>Open screens, oldest first; the last is the top.</summary>
    public IReadOnlyList<UIPopUp> OpenPopUps => m_listOpenPopUpUI;

    protected virtual UIPopUp OpenPopUpUI(UIPopUp popup)
    {
        var n = m_listOpenPopUpUI.Count;
        Vector3 vPos;
        int nDepth;
        if (popup.GetPopUIID() == (int)UI_ID.UI_POWERSAVING)
        {
            vPos = n == 0 ? Vector3.Zero : m_listOpenPopUpUI[n - 1].GetNextUIPos();
            nDepth = PowerSavingDepth;
        }
        else
        {
            (vPos, nDepth) = NextPlace();
        }
        popup.SetPosAndDepth(vPos, nDepth);
        popup.Open();
        m_listOpenPopUpUI.Add(popup);
        return popup;
    }

    (Vector3 Position, int Depth) NextPlace()
    {
        var n = m_listOpenPopUpUI.Count;
        var nDepth = GetStartDepth() + DepthStep * n;
        if (n == 0) return (Vector3.Zero, nDepth);
        var top = m_listOpenPopUpUI[n - 1];
        var vPos = top.GetNextUIPos();
        // The power-saving screen sits far above everything; the next screen stacks on the one below it.
        if (top.GetPopUIID() != (int)UI_ID.UI_POWERSAVING) nDepth = top.GetDepth() + DepthStep;
        else if (n >= 2) nDepth = m_listOpenPopUpUI[n - 2].GetDepth() + DepthStep;
        return (vPos, nDepth);
    }

    public virtual void ClosePopUpUI(UIPopUp? popup)
    {
        if (popup is null) return;
        for (var i = m_listOpenPopUpUI.Count - 1; i >= 0; i--)
            if (m_listOpenPopUpUI[i] == popup) m_listOpenPopUpUI.RemoveAt(i);
    }

    protected virtual Template? GetPopUpUIPrefab(int nUIID) => GameResourceManager.Instance?.GetPopUpUIPrefab(nUIID);

    protected virtual int GetStartDepth() => 100;

    public virtual bool GetSafeMode() => safemode;

    public virtual void SetSafeMode(bool bSafeMode) => safemode = bSafeMode;

    UIPopUp? Create(int nUIID)
    {
        if (GetPopUpUIPrefab(nUIID) is not { } template) return null;
        var obj = QuorinFunction.CreateObject(template, ScreenParent);
        if (obj.GetComponent<UIPopUp>() is not { } popup)
        {
            Log.Error($"Screen template '{template.Name}' has no screen component.");
            SceneObject.Destroy(obj);
            return null;
        }
        popup.Init(CloseHandler);
        obj.SetActive(false);
        m_listPopUpUI.Add(popup);
        return popup;
    }
}
