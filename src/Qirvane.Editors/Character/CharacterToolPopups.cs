/*
 * Each request opens a popup by its id, hands it the caller's callbacks and then the values to
 * show; results come back through those callbacks, not as return values.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Editors.Character;

/// <summary>The time-line panel's popups, opened on the editor's popup stack.</summary>
public sealed class CharacterToolPopups(ToolPopupManager manager) : ICharacterToolPopups
{
    public void OpenAddEvent(float fEventTimeScale, Action<AniEventInfo> addEvent)
    {
        // When the manager does not return the expected popup type, the request ends quietly and
        // addEvent is never called.
        if (manager.OpenPopUpUI(UI_Tool_ID.UI_AddEvent) is not UIAddEvent popup) return;
        popup.SetEvent(addEvent);
        popup.SetInfo(fEventTimeScale);
    }

    public void OpenEditEvent(AniEventInfo info, float fAniFullTime, Action<AniEventInfo> doneEvent, Action<AniEventInfo> closeEvent,
        Func<List<Transform>>? bones, Func<Unit?>? unit)
    {
        if (manager.OpenPopUpUI(UI_Tool_ID.UI_EditEvent) is not UIEditEvent popup) return;
        popup.SetEvent(doneEvent, closeEvent, bones, unit);
        popup.SetInfo(info, fAniFullTime);
    }

    /// <summary>
    /// The box's Close is passed to ok as an action, so the caller decides when the box closes, for
    /// instance after the deletion is done.
    /// </summary>
    public void AskDelete(string strTitle, string strText, Action<Action> ok) =>
        ToolPopupManager.OnMessageBox(strTitle, strText, box => ok(box.Close));

    public void ShowMessage(string strTitle, string strText) => ToolPopupManager.OnMessageBox(strTitle, strText, null);
}
