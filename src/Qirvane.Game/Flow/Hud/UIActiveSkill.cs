/*
 * Shows one skill and reports taps on it. SetInfo stores the skill and picks between the enabled
 * and locked objects; from then on OnFrame redraws the dial from the skill's own cool time, which
 * this button reads and never sets. A tap reaches OnUseSkillEvent only with a skill, a handler and
 * no time left.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>One skill button: the skill's icon under its cool-time dial, and the seconds left while it recharges.</summary>
public class UIActiveSkill : Component
{
    public SkillInfo? m_skillInfo;
    public Image? m_imageSkillIcon;
    public Image? m_imageGage;
    public SceneObject? m_objEnable;
    public SceneObject? m_objLock;
    public Label? m_TextTimeCount;

    public Action<int>? OnUseSkillEvent;

    public void SetEvent(Action<int>? useSkillEvent) => OnUseSkillEvent = useSkillEvent;

    public void SetInfo(SkillInfo? skill)
    {
        m_skillInfo = skill;
        if (skill is not null) IUITools.SetAtlasSprite(m_imageSkillIcon, skill.GetSkillIconName(), false);
        IUITools.SetActive(m_objEnable, skill is not null);
        IUITools.SetActive(m_objLock, skill is null);
        UpdateCoolTime();
    }

    /// <summary>
    /// Clears the skill before showing or hiding the parent, so a button turned on this way shows
    /// as locked until SetInfo gives it a skill.
    /// </summary>
    public void SetActive(SceneObject? parent, bool bActive)
    {
        if (parent is null) return;
        SetInfo(null);
        parent.SetActive(bActive);
    }

    public virtual void OnClickUseSkill()
    {
        if (OnUseSkillEvent is null || m_skillInfo is null) return;
        if (CoolTimeRate(m_skillInfo) > 0f) return;
        OnUseSkillEvent(m_skillInfo.GetSkillIndex());
    }

    protected override void OnFrame() => UpdateCoolTime();

    void UpdateCoolTime()
    {
        if (m_skillInfo is null) return;
        var fill = CoolTimeRate(m_skillInfo);
        IUITools.SetFillAmount(m_imageGage, fill);
        if (m_TextTimeCount is null) return;
        // The cast drops the fraction, so 2.7 seconds left reads 2. The text is emptied once when
        // the time is up, not rewritten at each frame.
        if (fill > 0f) IUITools.SetLabelText(m_TextTimeCount, (int)m_skillInfo.GetCurCoolTime());
        else if (!string.IsNullOrEmpty(m_TextTimeCount.Text)) IUITools.SetLabelText(m_TextTimeCount, string.Empty);
    }

    // A skill without a full cool time is always ready, rather than a division by zero.
    static float CoolTimeRate(SkillInfo skill)
    {
        var rate = skill.GetCoolTimeRate();
        return float.IsFinite(rate) ? rate : 0f;
    }
}
