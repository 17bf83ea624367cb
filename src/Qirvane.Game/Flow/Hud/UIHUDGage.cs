/*
 * Keeps one unit's HP bar current and flashes a hit mark over it. SetInfo binds the unit and
 * clears what an earlier use left showing, OnUpdateGage refreshes the bar on request, and
 * SetDamageText starts a mark that OnUpdate counts down and hides. The buff image is only hidden
 * here; UIHUDMonster decides when it shows.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>A unit's HP gauge with its damage mark (critical, miss, double) that pops and stays a second.</summary>
public class UIHUDGage : UIHUDUnit
{
    public const float DamageMarkSeconds = 1f;

    /// <summary>The marks' atlas sprites, for a gauge whose file names no sprites of its own.</summary>
    public static readonly string[] DamageMarkSprites = ["hud_mark_critical", "hud_mark_miss", "hud_mark_double"];

    public UIGage? m_UIGage;
    public Image? m_imageDamage;
    public UISAniScale? m_aniScale;
    /// <summary>
    /// Indexed by the slot chosen in SetDamageText, in the same order as DamageMarkSprites; an
    /// empty slot falls back to the atlas name.
    /// </summary>
    public Sprite?[] m_spriteDamgeText = new Sprite?[3];
    public float m_fShowImageDamageTIme;
    public Image? m_imageBuff;

    public override void SetInfo(Unit unit, bool bFollow)
    {
        base.SetInfo(unit, bFollow);
        m_UIGage?.SetInfo(unit.GetHPRate(), false);
        IUITools.SetActive(m_imageDamage, false);
        IUITools.SetActive(m_imageBuff, false);
    }

    public virtual void OnUpdateGage()
    {
        if (m_Unit is not null) m_UIGage?.SetInfo(m_Unit.GetHPRate(), true);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_imageDamage is null || !m_imageDamage.SceneObject.ActiveSelf) return;
        m_fShowImageDamageTIme -= Clock.DeltaTime;
        if (m_fShowImageDamageTIme <= 0f) m_imageDamage.SceneObject.SetActive(false);
    }

    public void SetDamageText(HUDDamageTextType eType)
    {
        var slot = eType switch
        {
            HUDDamageTextType.HDTT_Critical => 0,
            HUDDamageTextType.HDTT_Miss => 1,
            HUDDamageTextType.HDTT_Double => 2,
            _ => -1,
        };
        if (slot < 0 || m_imageDamage is null) return;
        if (slot < m_spriteDamgeText.Length && m_spriteDamgeText[slot] is { } sprite) m_imageDamage.Sprite = sprite;
        else IUITools.SetAtlasSprite(m_imageDamage, DamageMarkSprites[slot], false);
        m_imageDamage.SetNativeSize();
        m_imageDamage.SceneObject.SetActive(true);
        m_aniScale?.OnStart();
        // A new mark restarts the full second, even while another is showing. At 0.4 s a frame the
        // timer goes 0.6, 0.2, -0.2, so the third update hides it.
        m_fShowImageDamageTIme = DamageMarkSeconds;
    }
}
