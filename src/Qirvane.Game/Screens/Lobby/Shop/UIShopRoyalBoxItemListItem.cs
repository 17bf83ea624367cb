/*
 * Drives one reward card from face-down to face-up. SetInfo clears what the last reward left
 * behind, fills the hidden face and, for equipment, starts a waiting effect. A click marks the
 * card opened and starts the Open routine, which plays effect and sound, then removes the cover.
 * The effects are pooled, so each reference held here must go back through GiveBack before it is
 * replaced.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// One card of the box-opening screen: face-down with its waiting effect, turning (a task of its own), or face-up.
/// A card counts as turned from its first touch.
/// </summary>
public class UIShopRoyalBoxItemListItem : UIBase
{
    public const float HighGradeDelay = 1f;
    /// <summary>
    /// Counted from the start of the opening effect. A high-grade card waits HighGradeDelay before
    /// that, so it uncovers after 1.5 seconds, any other after 0.5.
    /// </summary>
    public const float UncoverDelay = 0.5f;

    public GDItemInfo? m_ItemInfo;
    public Image? m_imageItemIcon;
    public Image? m_imageItemGrade;
    public SceneObject? m_objHighGrade;
    public SceneObject? m_objHide;
    /// <summary>The reward's name in its grade's colour, with the grade beneath for equipment; shown once the card is face up.</summary>
    public Label? m_textItemName;
    /// <summary>
    /// Set at the touch, before the card has visibly turned.
    /// </summary>
    public bool m_bOpened;
    public bool m_bAllOpen;
    public bool m_HighGrade;
    public EffectPool? m_EffectPool;
    public EffectPool? m_EffectPool_OpenEffect;

    /// <summary>
    /// The running turn, kept so that SetInfo can stop it; null again once the turn has finished.
    /// </summary>
    Routine? m_routineOpen;

    public void SetInfo(GDItemInfo record)
    {
        m_ItemInfo = record;
        m_bAllOpen = false;
        // A card filled again while it still turns from the last box: its task stops, so it cannot uncover this
        // reward, and both of its effects go back to their pools.
        StopRoutine(m_routineOpen);
        m_routineOpen = null;
        GiveBack(ref m_EffectPool_OpenEffect);
        GiveBack(ref m_EffectPool);
        SetOpen(false);
        IUITools.SetActive(m_objHighGrade, false);
        IUITools.SetActive(m_imageItemGrade, false);
        // Stays null when the index finds no item; the icon name is then null, and a reward that
        // is not equipment gets an empty name.
        var item = qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, record.m_nDataIndex) as rtDataItem;
        IUITools.SetAtlasSprite(m_imageItemIcon, item?.m_strIconName, false);
        IUITools.SetLabelText(m_textItemName, record is GDEquipItemInfo named
            ? UIFunction.GetEquipItemFullName(item as rtDataEquip, named.m_eEquipGrade) + "\n" + UIFunction.GetEquipItemGrade_TextsName(named.m_eEquipGrade).Trim()
            : item is null ? string.Empty : qirDataManager.ToLocalize(item.m_strViewName));
        if (record is GDEquipItemInfo equip)
        {
            IUITools.SetAtlasSprite(m_imageItemGrade, UIFunction.GetEquipItemGrade_BGName(equip.m_eEquipGrade), false);
            IUITools.SetActive(m_imageItemGrade, true);
            // Strictly above EGT_Hero, so a hero-grade piece still gets the normal effects and no
            // extra delay.
            m_HighGrade = equip.m_eEquipGrade > CommDefine.EquipGradeType.EGT_Hero;
            IUITools.SetActive(m_objHighGrade, m_HighGrade);
            m_EffectPool = EffectManager.AddEffectInPool(
                m_HighGrade ? "FX_UI_RoyalBox_HighGrade_Waiting" : "FX_UI_RoyalBox_NormalGrade_Waiting", Transform, 0, true);
            m_EffectPool?.Active();
        }
        else
        {
            // Must be cleared, because the card is reused and Open would otherwise treat this
            // reward like the high-grade one before it.
            m_HighGrade = false;
        }
    }

    public bool IsOpened() => m_bOpened;

    public void OnClickOpen() => OnClickOpen(false);

    public void OnClickOpen(bool bAllOpen)
    {
        // A second click, or open-all after a click, must not start another routine on the same
        // card.
        if (m_bOpened) return;
        // Set before SetOpen starts the routine, which reads it when deciding whether to play the
        // sound.
        m_bAllOpen = bAllOpen;
        SetOpen(true);
    }

    public void SetOpen(bool bOpen)
    {
        m_bOpened = bOpen;
        if (!bOpen)
        {
            IUITools.SetActive(m_objHide, true);
            IUITools.SetActive(m_textItemName, false);
            return;
        }
        // The waiting effect is just switched off here; it goes back to its pool at the next
        // SetInfo.
        m_EffectPool?.Deactive();
        m_routineOpen = StartRoutine(Open());
    }

    IEnumerator Open()
    {
        var strEffect = "FX_UI_RoyalBox_NormalGrade_Open";
        if (m_HighGrade)
        {
            strEffect = "FX_UI_RoyalBox_HighGrade_Open";
            yield return Wait.Seconds(HighGradeDelay);
        }
        // Gives back any earlier opening effect first, since the next line overwrites the only
        // reference to it.
        GiveBack(ref m_EffectPool_OpenEffect);
        m_EffectPool_OpenEffect = EffectManager.AddEffectInPool(strEffect, Transform, 0, true);
        m_EffectPool_OpenEffect?.Active();
        m_EffectPool_OpenEffect?.GetParticleRes()?.Play();
        var strSound = m_HighGrade ? "Ui_SoundFX_RoyalBox_HighGrade_Open" : "Ui_SoundFX_RoyalBox_NormalGrade_Open";
        // Opening all plays each sound once.
        if (AudioManager.Instance is { } audio && !(m_bAllOpen && audio.IsSoundPlaying(strSound))) audio.SoundPlay(strSound, false, false, false);
        // The cover stays on while the effect begins, and the name appears together with the
        // uncovered face.
        yield return Wait.Seconds(UncoverDelay);
        IUITools.SetActive(m_objHide, false);
        IUITools.SetActive(m_textItemName, true);
        while (m_EffectPool_OpenEffect?.GetParticleRes() is { } particles && particles.IsPlaying()) yield return null;
        // Reached once the particles have stopped, or at once when there are none to wait for.
        m_bAllOpen = false;
        m_routineOpen = null;
    }

    /// <summary>
    /// Takes the field by reference to null it, so a repeated call does nothing. The particles are
    /// stopped before the object returns to its pool.
    /// </summary>
    static void GiveBack(ref EffectPool? effect)
    {
        if (effect is null) return;
        effect.GetParticleRes()?.Stop(true);
        EffectObjectPoolManager.GiveBack(effect.GetObject());
        effect = null;
    }
}
