/*
 * Asks the player to confirm a break: SetInfo fills in the fee, SetEvent stores the callback, and
 * the confirm click runs that callback and closes the popup.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>The confirmation before breaking, with the fee.</summary>
public class UIBreakAsk : UIPopUp
{
    public Label? m_textPayCount;
    public Action? OnBreakEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_EQUIP_BREAK_ASK;

    public void SetEvent(Action? breakEvent) => OnBreakEvent = breakEvent;

    public void SetInfo(int nPayCount) => IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber(nPayCount));

    public void OnClickEquipBreak()
    {
        // The callback is taken out and cleared before it runs, so a second click, or one made
        // from inside the callback, finds null and only closes.
        var action = OnBreakEvent;
        OnBreakEvent = null;
        action?.Invoke();
        Close();
    }

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Equip_Break_Name", "$strKey_Equip_Break_Doing_Description", "$strKey_Equip_Break_Warnnig_Description", "$strKey_UI_OK", "$strKey_UI_CANCEL"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }
}
