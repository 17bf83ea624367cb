using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Editors.Character;

/// <summary>The popups the time-line panel opens: adding an event, editing one, and the delete question.</summary>
public interface ICharacterToolPopups
{
    /// <summary>Opens the add popup for a new event at normalised time <paramref name="fEventTimeScale"/>.</summary>
    void OpenAddEvent(float fEventTimeScale, Action<AniEventInfo> addEvent);

    /// <summary>Opens the edit popup on the event; <paramref name="doneEvent"/> runs on confirm, <paramref name="closeEvent"/> on every close.</summary>
    void OpenEditEvent(AniEventInfo info, float fAniFullTime, Action<AniEventInfo> doneEvent, Action<AniEventInfo> closeEvent,
        Func<List<Transform>>? bones, Func<Unit?>? unit);

    /// <summary>The one-button question; <paramref name="ok"/> runs on confirm and closes it through <paramref name="close"/>.</summary>
    void AskDelete(string strTitle, string strText, Action<Action> ok);

    /// <summary>Shows a message (a failed save, a model that would not load).</summary>
    void ShowMessage(string strTitle, string strText);
}
