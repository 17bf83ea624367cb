using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The player panel's EXP bar, with its percentage (EXP 05.25%).</summary>
public class UIMyExp : UIGage
{
    public Label? m_textExpRate;

    protected override void OnFrame()
    {
        base.OnFrame();
        IUITools.SetLabelText(m_textExpRate, Reading(m_fader.GetCurValue()));
    }

    public static string Reading(float fRate) => "EXP " + (fRate * 100f).ToString("00.00", CultureInfo.CurrentCulture) + "%";
}
