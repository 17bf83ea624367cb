using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The player panel's HP or MP bar, with "current / maximum" written on it.</summary>
public class UIMyHPMP : UIGage
{
    public Label? m_textGage;
    public float m_fMax;

    protected override void OnFrame()
    {
        base.OnFrame();
        IUITools.SetLabelText(m_textGage, Reading(m_fader.GetCurValue(), m_fMax));
    }

    public static string Reading(float fRate, float fMax) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(fRate * fMax)} / {(int)fMax}");
}
