using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The battle-power notice: the new value in blue when it rose, in red when it fell; it closes after a second.</summary>
public class UIBattlePower : UIPopUp, IUIBattlePower
{
    public const float ShowSeconds = 1f;

    public Label? m_textBattlePower;

    public override int GetPopUIID() => (int)UI_ID.UI_BATTLE_POWER;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Hero_Battle_Power"));
    }

    public void SetInfo(int nBattlePower, bool bUp)
    {
        IUITools.SetLabelText(m_textBattlePower, (bUp ? "<color=#1C70CFFF>" : "<color=#D01C1CFF>") +
            nBattlePower.ToString(CultureInfo.InvariantCulture) + "</color>");
        SetAutoClose(ShowSeconds);
    }
}
