/*
 * Creates, stacks and closes the popups of a tool scene. One list holds the popups made so far for
 * reuse, a second the open ones, and m_TopOpenPopUpUI the newest of those, from which the next
 * place and depth are counted. Opening by id looks for a made popup, builds one if there is none,
 * then places, opens and records it. On closing, the handler given to the popup in Init takes it
 * off the open list and picks the new top. The OnMessageBox helpers reach the manager through
 * Instance and fill in the box after opening it.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Editors.Common;

/// <summary>
/// The popup stack of an editor scene: makes each popup once from its template, opens every new one 1000 units below
/// the top one with its camera 10 depth steps above it, and keeps the open popups in opening order.
/// </summary>
public class ToolPopupManager : Component
{
    public const int FirstDepth = 100;
    public const int DepthStep = 10;
    public const float NextOffset = -1000f;

    static ToolPopupManager? m_Instance;

    Transform? m_trans;
    readonly List<UIToolPopup> m_listPopUpUI = [];
    readonly List<UIToolPopup> m_listOpenPopUpUI = [];
    UIToolPopup? m_TopOpenPopUpUI;
    Action<UIToolPopup>? m_PopupFirstOpenEvent;
    Action<UIToolPopup>? m_PopupAllCloseEvent;
    Action<UIToolPopup>? m_onClose;

    /// <summary>Width and height of the blocking background of full-window popups.</summary>
    public Vector2 m_vColSize = new(1280f, 720f);

    /// <summary>The manager of the running scene, searched again once the cached one is gone.</summary>
    public static ToolPopupManager? Instance
    {
        get
        {
            if (!World.HasCurrent) return null;
            // The world is compared as well, because a manager of another world may still be
            // alive. A failed search leaves null, so the next access searches again.
            if (!Alive(m_Instance) || m_Instance!.World != World.Current) m_Instance = World.Current.FindFirst<ToolPopupManager>();
            return m_Instance;
        }
    }

    protected override void OnCreate() => m_trans = Transform;

    /// <summary>
    /// One delegate is made on first use and shared by the popups. Its type selects the
    /// ClosePopUpUI overload that takes a popup, not the one that takes an id.
    /// </summary>
    Action<UIToolPopup> CloseHandler => m_onClose ??= ClosePopUpUI;

    /// <summary>
    /// This is the live list, not a copy: it changes as popups open and close, so do not open or
    /// close any while enumerating it.
    /// </summary>
    public IReadOnlyList<UIToolPopup> OpenPopUps => m_listOpenPopUpUI;

    public void SetEvent(Action<UIToolPopup>? firstOpenEvent, Action<UIToolPopup>? allCloseEvent)
    {
        // Both handlers are replaced, not added to, and null removes one.
        m_PopupFirstOpenEvent = firstOpenEvent;
        m_PopupAllCloseEvent = allCloseEvent;
    }

    public UIToolPopup? OpenPopUpUI(int nUIID)
    {
        // The result is null when the id has no template or the template has no popup component.
        var popup = GetPopUpUI(nUIID) ?? Create(nUIID);
        return popup is null ? null : OpenPopUpUI(popup);
    }

    public UIToolPopup? OpenPopUpUI(UI_Tool_ID eUIID) => OpenPopUpUI((int)eUIID);

    public UIToolPopup OpenPopUpUI(UIToolPopup getPopUpUI)
    {
        if (m_TopOpenPopUpUI is null) m_PopupFirstOpenEvent?.Invoke(getPopUpUI);
        // The place is taken from the old top, so this has to run before m_TopOpenPopUpUI is
        // replaced below.
        GetNextPosAndDepth(out var position, out var depth);
        getPopUpUI.SetPosAndDepth(position, depth);
        getPopUpUI.Open();
        m_listOpenPopUpUI.Add(getPopUpUI);
        m_TopOpenPopUpUI = getPopUpUI;
        return getPopUpUI;
    }

    public void ClosePopUpUI(int nUIID)
    {
        // The lists are not touched here; that is left to the close handler the popup was given.
        if (GetPopUpUI(nUIID) is { } popup && popup.IsOpened()) popup.Close();
    }

    /// <summary>The close bookkeeping every popup runs when its window closes.</summary>
    public void ClosePopUpUI(UIToolPopup? popupUI)
    {
        if (popupUI is null) return;
        RemoveOpenPopUpUI(popupUI);
        // Cleared before the event, so a handler that opens another popup finds an empty stack and
        // starts at FirstDepth; the top it sets is then kept.
        m_TopOpenPopUpUI = null;
        if (m_listOpenPopUpUI.Count == 0) m_PopupAllCloseEvent?.Invoke(popupUI);
        else m_TopOpenPopUpUI = m_listOpenPopUpUI[^1];
    }

    public void RemoveOpenPopUpUI(UIToolPopup popup)
    {
        // Walking backwards keeps the remaining indexes valid after RemoveAt. The walk goes on
        // after a match because opening does not check whether the popup is already listed.
        for (var i = m_listOpenPopUpUI.Count - 1; i >= 0; i--)
            if (m_listOpenPopUpUI[i] == popup) m_listOpenPopUpUI.RemoveAt(i);
    }

    /// <summary>Hides every open popup at once, newest first, without sound or animation.</summary>
    public void AllOpenPopUpUIClose()
    {
        // Each close takes every entry of its popup off the list, so the walk always takes the last one left.
        while (m_listOpenPopUpUI.Count > 0)
        {
            var popup = m_listOpenPopUpUI[^1];
            popup.CloseWindow();
            // Removing the popup here guarantees that the loop ends, whether or not CloseWindow
            // has run the close handler.
            RemoveOpenPopUpUI(popup);
        }
        m_TopOpenPopUpUI = null;
    }

    public UIToolPopup? GetPopUpUI(int nUIID)
    {
        // Destroyed popups stay in the list but are skipped, so opening such an id builds a new
        // one.
        foreach (var popup in m_listPopUpUI)
            if (Alive(popup) && popup.GetPopUIID() == nUIID) return popup;
        return null;
    }

    public bool IsPopupUIOpened(int nUIID) => GetPopUpUI(nUIID) is { } popup && popup.IsOpened();

    public virtual Template? GetPopUpUIPrefab(int nUIID) => ToolResourceManager.Instance?.GetPopUpUIPrefab(nUIID);

    public void GetNextPosAndDepth(out Vector3 position, out int depth)
    {
        if (m_TopOpenPopUpUI is null)
        {
            position = new Vector3(0f, NextOffset, 0f);
            depth = FirstDepth;
            return;
        }
        // The first popup gets y -1000 and depth 100, the second y -2000 and depth 110. Counting
        // from the top rather than from the number of open popups avoids a clash after one in the
        // middle has closed.
        position = m_TopOpenPopUpUI.GetLocalPosition() + new Vector3(0f, NextOffset, 0f);
        depth = m_TopOpenPopUpUI.GetDepth() + DepthStep;
    }

    public UIToolPopup? GetTopPopUpUI() => m_TopOpenPopUpUI;

    public bool UpdateAndroidKey(AndroidKeyReult keyState)
    {
        if (m_TopOpenPopUpUI is null) return false;
        m_TopOpenPopUpUI.UpdateAndroidKey(keyState);
        // True means that a popup was there to receive the key, whatever it did with it.
        return true;
    }

    /// <summary>Tells every popup made so far that the language changed, one a frame.</summary>
    public IEnumerator LanguageChange()
    {
        // The count is fixed at the start, so popups made while this runs are not visited. The
        // list only grows, which keeps the indexes valid across frames.
        var count = m_listPopUpUI.Count;
        for (var i = 0; i < count; i++)
        {
            if (Alive(m_listPopUpUI[i])) m_listPopUpUI[i].OnLanguageChange();
            yield return null;
        }
    }

    public static UIMessageBoxForTool? OnMessageBox(string strTitle, string strDesciption, Action<UIMessageBoxForTool>? okListener)
    {
        if (Instance is not { } manager || manager.OpenPopUpUI(UI_Tool_ID.UI_MessageBox) is not UIMessageBoxForTool box) return null;
        box.SetInfo(strTitle, strDesciption, "OK", string.Empty, okListener);
        // The background is sized in this overload alone; the other two leave the box at its
        // present size.
        box.SetInfo(manager.m_vColSize);
        return box;
    }

    public static UIMessageBoxForTool? OnMessageBox(string strTitle, string strDesciption, string strOKLabel, string strCancleLabel,
        Action<UIMessageBoxForTool>? okListener)
    {
        // This ends in the one-button SetInfo, so the cancel button is hidden although a caption
        // is passed for it.
        if (Instance?.OpenPopUpUI(UI_Tool_ID.UI_MessageBox) is not UIMessageBoxForTool box) return null;
        box.SetInfo(strTitle, strDesciption, strOKLabel, strCancleLabel, okListener);
        return box;
    }

    public static UIMessageBoxForTool? OnMessageBox(string strTitle, string strDesciption, string strOKLabel, string strCancleLabel,
        Action<UIMessageBoxForTool>? okListener, Action<UIMessageBoxForTool>? cancleListener)
    {
        if (Instance?.OpenPopUpUI(UI_Tool_ID.UI_MessageBox) is not UIMessageBoxForTool box) return null;
        box.SetInfo(strTitle, strDesciption, strOKLabel, strCancleLabel, okListener, cancleListener);
        return box;
    }

    UIToolPopup? Create(int nUIID)
    {
        if (GetPopUpUIPrefab(nUIID) is not { } template) return null;
        var obj = QuorinFunction.CreateObject(template, m_trans ?? Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        if (obj.GetComponent<UIToolPopup>() is not { } popup)
        {
            Log.Error($"Popup template '{template.Name}' has no popup component.");
            // The object is destroyed and not listed, so nothing is left behind and the next
            // request tries the template again.
            SceneObject.Destroy(obj);
            return null;
        }
        popup.Init(CloseHandler);
        // A new popup stays hidden until OpenPopUpUI has placed it and calls Open.
        obj.SetActive(false);
        m_listPopUpUI.Add(popup);
        return popup;
    }
}
