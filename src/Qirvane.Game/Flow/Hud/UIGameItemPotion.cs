using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>A potion button that also drinks by itself when the hero's rate falls to its threshold.</summary>
public class UIGameItemPotion : UIGameItem
{
    public Label? m_textAutoUsePercent;
    public float m_fAutoUseRate;

    public void SetUsePercente(int nAutoUsePercent)
    {
        m_fAutoUseRate = nAutoUsePercent * 0.01f;
        IUITools.SetLabelText(m_textAutoUsePercent,
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_UI_Percent"), nAutoUsePercent));
    }

    /// <summary>The automatic use: at or below the threshold the potion is used exactly as by a tap.</summary>
    public void OnAutoUse(float fRate)
    {
        // A threshold of none never drinks, not even when the gauge is empty.
        if (m_fAutoUseRate > 0f && fRate <= m_fAutoUseRate) OnClickUse();
    }
}
