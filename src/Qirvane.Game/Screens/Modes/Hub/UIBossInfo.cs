/*
 * Shows the summoned boss's name and health, and moves the bar between two heights. OnShow and
 * OnHide only start the fade; OnFrame advances it and copies its value into the local Y position.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The boss bar: name, HP gauge and percentage. It waits above the screen and slides in when a boss is summoned.</summary>
public class UIBossInfo : UIBase
{
    public const float ParkedY = 40f;
    public const float ShownY = -140f;

    public Label? m_textName;
    public UIGage? m_UIHPGage;
    public Label? m_textHpRate;
    public Fader m_fade = new();
    public UnitMonster? m_unitBoss;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLocalPosition(new Vector3(0f, ParkedY, 0f));
    }

    public void SetInfo(UnitMonster? boss)
    {
        m_unitBoss = boss;
        IUITools.SetLabelText(m_textName, boss?.GetUnitName() ?? string.Empty);
    }

    protected override void OnFrame()
    {
        if (!m_fade.IsDoing()) return;
        m_fade.Update(Clock.DeltaTime);
        var position = GetLocalPosition();
        // The position is set after the fade's update, so the frame that ends the slide still
        // applies its last value. X and Z are kept.
        SetLocalPosition(new Vector3(position.X, m_fade.GetCurValue(), position.Z));
    }

    public void OnShow() => m_fade.Start(ParkedY, ShownY, 0.5f, QuorinMath.EaseType.easeOutQuad);

    public void OnHide() => m_fade.Start(ShownY, ParkedY, 0.2f, QuorinMath.EaseType.easeInQuad);

    /// <summary>
    /// On the initial call the gauge's second argument is false, on later ones true. The percentage
    /// is truncated, not rounded: 0.999 shows 99% and 0.004 shows 0%.
    /// </summary>
    public void SetHP(float fRate, bool bInit)
    {
        m_UIHPGage?.SetInfo(fRate, !bInit);
        IUITools.SetLabelText(m_textHpRate, ((int)(fRate * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void UpdateChangeLang()
    {
        // The name is cleared first, so it stays empty when there is no boss; otherwise it is read
        // again from the unit.
        IUITools.SetLabelText(m_textName, string.Empty);
        if (m_unitBoss is not null) IUITools.SetLabelText(m_textName, m_unitBoss.GetUnitName());
    }
}
