/*
 * Gives a monster's gauge a delayed end. When the unit dies or leaves, the inherited update calls
 * SetActive(false), which here only starts a fade; OnUpdate then runs the fade alone, without
 * following the unit, and switches the gauge off when it finishes. m_bActive stays true until
 * then, which keeps the gauge out of the manager's pool. HideNow skips all this.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;
using Kind = Qirvane.DesignData.Engine.CommDefine.BuffKind;

namespace Qirvane.Game.Flow.Hud;

/// <summary>A monster's gauge: shows its newest buff, and fades out over a second when the monster dies.</summary>
public class UIHUDMonster : UIHUDGage
{
    public const float FadeSeconds = 1f;
    static readonly Colour BuffTint = new(0f, 0f, 1f, 1f);
    static readonly Colour DebuffTint = new(1f, 0f, 0f, 1f);

    public OpacityGroup? m_canvasGroup;
    public UnitActor? m_Actor;

    protected readonly Fader m_faderAlpha = new();

    public override HUD_TYPE GetHUDType() => HUD_TYPE.HUD_MonsterGage;

    public bool IsFading() => m_faderAlpha.IsDoing();

    public override void SetInfo(Unit unit, bool bFollow)
    {
        base.SetInfo(unit, bFollow);
        if (m_canvasGroup is not null) m_canvasGroup.Alpha = 1f;
        // Comes after the base call because that call already runs one update, which may start a
        // fade if the unit is dead.
        m_faderAlpha.ForceEnd();
    }

    public override void OnUpdate()
    {
        if (m_faderAlpha.IsDoing())
        {
            m_faderAlpha.Update(Clock.DeltaTime);
            if (m_canvasGroup is not null) m_canvasGroup.Alpha = m_faderAlpha.GetCurValue();
            // Must be the base method: the override would find the gauge active with no fade
            // running and start another, so it would never be freed.
            if (!m_faderAlpha.IsDoing()) base.SetActive(false);
            return;
        }
        UpdateBuffIcon();
        base.OnUpdate();
    }

    /// <summary>Shown is immediate; hidden starts the fade, and the gauge stays in use until it ends.</summary>
    public override void SetActive(bool bActive)
    {
        if (bActive)
        {
            base.SetActive(true);
            return;
        }
        // Repeated calls during a fade are ignored, so they cannot restart it. Halfway through, at
        // 0.5 s, the opacity is 0.5.
        if (!m_bActive || m_faderAlpha.IsDoing()) return;
        m_faderAlpha.Start(1f, 0f, FadeSeconds, QuorinMath.EaseType.linear);
    }

    /// <summary>Hides and frees the gauge at once, with no fade.</summary>
    public void HideNow()
    {
        m_faderAlpha.ForceEnd();
        base.SetActive(false);
    }

    void UpdateBuffIcon()
    {
        if (m_Actor is null || m_imageBuff is null) return;
        var buffs = m_Actor.GetActiveBuffList();
        var shown = m_imageBuff.SceneObject.ActiveSelf;
        // The icon is picked only as it goes from hidden to shown, from the last buff in the list,
        // and then stays until the list is empty.
        if (buffs.Count > 0 && !shown)
        {
            var last = buffs[^1];
            IUITools.SetAtlasSprite(m_imageBuff, last.GetBuffIconName(), false);
            m_imageBuff.Colour = last.GetBuffKind() == Kind.BK_Buff ? BuffTint : DebuffTint;
            m_imageBuff.SceneObject.SetActive(true);
        }
        else if (buffs.Count == 0 && shown)
        {
            m_imageBuff.SceneObject.SetActive(false);
        }
    }
}
