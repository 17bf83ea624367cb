using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>
/// The inventory's ability summary: the hero's attack, defence, HP and MP, and the detail panel behind it, which is
/// filled with every summary fill so it is current whenever the inventory opens it.
/// </summary>
public class UIHeroAbilityInfo : UIBase
{
    public Label? m_textAttackValue;
    public Label? m_textDefenceValue;
    public Label? m_textHPValue;
    public Label? m_textMPValue;
    public UIHeroAbilityDetailInfo? m_UIHeroAbilityDetailInfo;
    public UnitPlayer? m_player;

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    public void Init() => OnShowDetailInfo(false);

    public void SetInfo(UnitPlayer? player, AbilityInfo heroAbilityInfo, AbilityInfo equipAbilityInfo)
    {
        m_player = player;
        SetHeadline(m_textAttackValue, m_textDefenceValue, m_textHPValue, m_textMPValue, heroAbilityInfo);
        m_UIHeroAbilityDetailInfo?.SetInfo(player, heroAbilityInfo, equipAbilityInfo);
    }

    public void OnShowDetailInfo(bool bShow) => IUITools.SetActive(m_UIHeroAbilityDetailInfo, bShow);

    /// <summary>The four headline values as plain numbers (see <see cref="Plain"/>).</summary>
    public static void SetHeadline(Label? attack, Label? defence, Label? hp, Label? mp, AbilityInfo ability)
    {
        IUITools.SetLabelText(attack, Plain(ability.AtkPower));
        IUITools.SetLabelText(defence, Plain(ability.DefPower));
        IUITools.SetLabelText(hp, Plain(ability.HP));
        IUITools.SetLabelText(mp, Plain(ability.MP));
    }

    /// <summary>
    /// A value at the seven significant digits a float holds, so that a product such as 31 x 1.1 reads 34.1 and not the
    /// 34.100002 of its shortest round-trip text; from ten million up, where seven digits would need an exponent, the
    /// whole number.
    /// </summary>
    public static string Plain(float fValue) => MathF.Abs(fValue) >= 1e7f
        ? ((double)fValue).ToString("0", CultureInfo.InvariantCulture)
        : fValue.ToString("G7", CultureInfo.InvariantCulture);
}
