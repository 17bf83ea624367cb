/*
 * Fills the ability detail panel from two sets of values: the hero's totals feed the headline and
 * percentage labels, while the equipment's values go on to the category boxes. SetInfo is the way
 * in; it writes the labels, has CreateBoxes build the boxes on the first fill that can, and then
 * fills them in enum order. One running offset passes through the boxes by reference, so each
 * stands below the height the earlier ones took. Later fills reuse the same boxes.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>
/// The hero ability detail: the four headline values, the eight resistance and damage-reduction percentages, and
/// below them the four category boxes, stacked one under the other in a scroll frame.
/// </summary>
public class UIHeroAbilityDetailInfo : UIBase
{
    public const string BoxTemplate = "UI_HeroAbilityDetailInfoItem";

    public Transform? m_tranDetailInfo;
    public UIHeroAbilityDetailInfoList? m_DerailListBase;
    public Label? m_textTitle;
    public Label? m_textAttackValue;
    public Label? m_textDefenceValue;
    public Label? m_textHPValue;
    public Label? m_textMPValue;
    public Label? m_textBleedRegValue;
    public Label? m_textFreezeRegValue;
    public Label? m_textStunRegValue;
    public Label? m_textsilenceRegValue;
    public Label? m_textMoveBackRegValue;
    public Label? m_textNearDmgRegValue;
    public Label? m_textKnockDownRegValue;
    public Label? m_textFarDmgRegValue;
    /// <summary>
    /// A box's index is cast to its DetailInfoCategory, so the list must keep the order of
    /// creation.
    /// </summary>
    public readonly List<UIHeroAbilityDetailInfoItem> m_listHeroAbilityDetailInfoItem = [];
    public UnitPlayer? m_player;

    public void SetInfo(UnitPlayer? player, AbilityInfo heroAbilityInfo, AbilityInfo equipAbilityInfo)
    {
        m_player = player;
        IUITools.SetLabelText(m_textTitle, qirDataManager.ToLocalize("$strKey_Inventory_Show_Detail_Info"));
        UIHeroAbilityInfo.SetHeadline(m_textAttackValue, m_textDefenceValue, m_textHPValue, m_textMPValue, heroAbilityInfo);
        IUITools.SetLabelText(m_textMoveBackRegValue, Percent(heroAbilityInfo.BackMoveResist));
        IUITools.SetLabelText(m_textKnockDownRegValue, Percent(heroAbilityInfo.KnockBackResist));
        IUITools.SetLabelText(m_textBleedRegValue, Percent(heroAbilityInfo.BleedingResist));
        IUITools.SetLabelText(m_textFreezeRegValue, Percent(heroAbilityInfo.FreezingResist));
        IUITools.SetLabelText(m_textsilenceRegValue, Percent(heroAbilityInfo.SilenceResist));
        IUITools.SetLabelText(m_textStunRegValue, Percent(heroAbilityInfo.StunResist));
        IUITools.SetLabelText(m_textNearDmgRegValue, Percent(heroAbilityInfo.NearDmgDown));
        IUITools.SetLabelText(m_textFarDmgRegValue, Percent(heroAbilityInfo.FarDmgDown));
        CreateBoxes();
        // Each box places itself at nY and then adds its own height: with 3 lines in the first
        // box, the second starts at 72 + 24 * 2 = 120. The boxes must therefore be filled from the
        // top down.
        var nY = 0;
        for (var i = 0; i < m_listHeroAbilityDetailInfoItem.Count; i++)
            m_listHeroAbilityDetailInfoItem[i].SetInfo(player, (DetailInfoCategory)i, equipAbilityInfo, ref nY);
        m_DerailListBase?.OnRefreshItem();
    }

    /// <summary>
    /// The rates are fractions of one, so 0.155 reads 15.5%.
    /// </summary>
    static string Percent(float fRate) => UIHeroAbilityInfo.Plain(100f * fRate) + "%";

    void CreateBoxes()
    {
        // Boxes are built once; without a parent or a template the list stays empty and the next
        // SetInfo tries again.
        if (m_listHeroAbilityDetailInfoItem.Count > 0 || m_tranDetailInfo is null) return;
        if (GameResourceManager.Instance?.GetUIPrefab(BoxTemplate) is not { } template) return;
        for (var i = 0; i < (int)DetailInfoCategory.DIC_Max; i++)
        {
            var obj = QuorinFunction.CreateObject(template, m_tranDetailInfo);
            if (obj.GetComponent<UIHeroAbilityDetailInfoItem>() is { } box) m_listHeroAbilityDetailInfoItem.Add(box);
            else SceneObject.Destroy(obj);
        }
    }
}
