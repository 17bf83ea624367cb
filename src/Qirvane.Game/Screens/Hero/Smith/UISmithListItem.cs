/*
 * Shows one offer of the smith and reports a press of its craft button. SetInfo decides from the
 * record, its equipment row and the fire seeds whether the offer is open, crafted or empty, and
 * OnClickMake passes the slot's number to the handler. OnRefreshEffect belongs after SetInfo,
 * which ends any effect still held from the last refresh.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Smith;

/// <summary>One of the smith's six offers: the piece, its grade, its price in fire seeds, and the craft button.</summary>
public class UISmithListItem : UIBase
{
    public GDSmithInfo? m_SmithInfo;
    /// <summary>
    /// The slot's place counted from one; this number, not the equipment index, is what OnMakeEvent
    /// receives.
    /// </summary>
    public int m_nIndex;
    public Label? m_textName;
    public UIItem? m_UIItem;
    public Label? m_textPayCount;
    public Label? m_textGrade;
    public UIButtonEffect? m_beMake;
    public SceneObject? m_objMake;
    public SceneObject? m_objMakeDone;
    public Label?[] m_textLocalize = [];
    public Action<int>? OnMakeEvent;
    public EffectPool? m_EffectPool_refresh;

    public void SetEvent(Action<int>? makeEvent) => OnMakeEvent = makeEvent;

    public void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Smith_Name"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_Smith_Make_Done"));
    }

    public void SetInfo(GDSmithInfo? info, ulong ulFireSeedCount, int nIndex)
    {
        m_SmithInfo = info;
        m_nIndex = nIndex;
        if (m_EffectPool_refresh is { } effect)
        {
            // The pooled effect is switched off only while its object still exists, and the
            // reference is dropped either way.
            if (effect.IsObjectAlive) effect.Deactive();
            effect.GetParticleRes()?.Stop(false);
            m_EffectPool_refresh = null;
        }
        var row = info is null ? null : qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Equip, info.m_nEquipIndex) as rtDataEquip;
        var grade = info?.m_eEquipGradeType ?? CommDefine.EquipGradeType.EGT_None;
        IUITools.SetLabelText(m_textName, UIFunction.GetEquipItemFullName(row, grade));
        // True for an empty slot and an unknown equipment index as well as a crafted offer: all
        // three clear the item and hide the craft button. Only a crafted one shows the done mark
        // below.
        var made = info is null || info.m_bMake || row is null;
        if (made) m_UIItem?.SetInfo(null);
        else m_UIItem?.SetItemData(row, grade);
        IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber(info?.m_nPrice ?? 0));
        IUITools.SetActive(m_objMake, !made);
        IUITools.SetActive(m_objMakeDone, info is { m_bMake: true });
        IUITools.SetLabelText(m_textGrade, row is null ? string.Empty : UIFunction.GetItemGradeName(grade));
        // The price is read only when made is false, which already means that info is set. A
        // negative price counts as zero.
        m_beMake?.OnActiveButton(!made && ulFireSeedCount >= (ulong)Math.Max(0, info!.m_nPrice), 0.4f);
    }

    public void OnRefreshEffect()
    {
        // Without an item view or a pooled effect there is nothing to play, and the field keeps
        // its value.
        if (m_UIItem is null || EffectManager.AddEffectInPool("FX_UI_SmithReset", m_UIItem.Transform, 0, true) is not { } effect) return;
        m_EffectPool_refresh = effect;
        effect.Active();
        effect.GetParticleRes()?.Play();
    }

    public void OnClickMake()
    {
        // Stops on an empty or crafted offer, or when there is a button and it is inactive, as
        // with too few fire seeds. An offer without a button component passes on the record alone.
        if (m_SmithInfo is not { m_bMake: false } || m_beMake is { } button && !button.IsActiveButton()) return;
        OnMakeEvent?.Invoke(m_nIndex);
    }
}
