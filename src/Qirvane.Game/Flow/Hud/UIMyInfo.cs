/*
 * Fills the player panel from the game info, the hero and the unit. SetCharacterInfo binds the
 * player and sets the starting values; OnUpdate then refreshes level, EXP and battle power.
 * SetBattlePower also checks the buffs, reading them from the bound player and not from OnUpdate's
 * argument, so no icons appear before SetCharacterInfo has run. HP and MP come in through their
 * own calls.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using Kind = Qirvane.DesignData.Engine.CommDefine.BuffKind;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The player panel: nickname, VIP level, the hero's face, level, EXP, HP, MP, battle power and buff icons. A change
/// of battle power opens the rise-or-fall notice; the icons are rebuilt when the hero's buff count changes.
/// </summary>
public class UIMyInfo : Component
{
    public Image? m_imageCharacter;
    public Label? m_textNickName;
    public Label? m_textCharLevel;
    public Label? m_textBattlePower;
    public Label? m_textVIPLevel;
    public UIMyHPMP? m_UIMYHP;
    public UIMyHPMP? m_UIMYMP;
    public UIMyExp? m_UIMyExp;
    public int m_nBattlePower;
    public InGameBuffList? BuffList;
    public InGameBuffList? DeBuffList;
    /// <summary>
    /// Counts the whole buff list, including buffs without an icon, so it can exceed the number of
    /// icons shown.
    /// </summary>
    public int LastBuffNum;

    readonly List<Buff> m_BuffList = [];
    readonly List<Buff> m_DeBuffList = [];
    UnitPlayer? m_player;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        IUITools.SetLabelText(m_textNickName, gameInfo.GetNickName());
        IUITools.SetLabelText(m_textVIPLevel, gameInfo.GetVIPLevel());
    }

    public void SetCharacterInfo(UnitPlayer player)
    {
        m_player = player;
        if (player.GetItemInfoCharacter() is { } hero)
        {
            IUITools.SetAtlasSprite(m_imageCharacter, hero.GetCharacterIconName(), false);
            SetLevel(hero.GetCharacterLevel());
            SetEXP(hero.GetExpRate(), true);
        }
        // Stored before SetBattlePower so that the two values match and the first display opens no
        // rise-or-fall notice.
        m_nBattlePower = BattlePowerOf(player);
        SetBattlePower(m_nBattlePower);
    }

    public void OnUpdate(UnitPlayer player)
    {
        if (player.GetItemInfoCharacter() is { } hero)
        {
            SetLevel(hero.GetCharacterLevel());
            SetEXP(hero.GetExpRate(), false);
        }
        SetBattlePower(BattlePowerOf(player));
    }

    public void SetLevel(int nLevel) => IUITools.SetLabelText(m_textCharLevel, "Lv." + nLevel.ToString(CultureInfo.CurrentCulture));

    public void SetEXP(float fExpRate, bool bInit) => m_UIMyExp?.SetInfo(fExpRate, !bInit);

    public void SetBattlePower(int nPower)
    {
        IUITools.SetLabelText(m_textBattlePower, QuorinFunction.PositionalNumber(nPower));
        if (nPower != m_nBattlePower)
        {
            if (SystemPopUpManager.Instance is { } stack)
            {
                // Reuses a notice that is already open. The old power is still stored at this
                // point, so going from 100 to 120 passes true for a rise; it is overwritten only
                // afterwards.
                var notice = stack.IsPopupUIOpened(UI_ID.UI_BATTLE_POWER) ? stack.GetPopUpUI(UI_ID.UI_BATTLE_POWER) : stack.OpenPopUpUI(UI_ID.UI_BATTLE_POWER);
                (notice as IUIBattlePower)?.SetInfo(nPower, m_nBattlePower < nPower);
            }
            m_nBattlePower = nPower;
        }
        if (m_player is null || !Component.Alive(m_player)) return;
        var buffs = m_player.GetActiveBuffList();
        if (buffs.Count == LastBuffNum) return;
        UpdateActiveBuff(buffs);
        LastBuffNum = buffs.Count;
    }

    public void SetHP(Unit unit, bool bInit)
    {
        if (m_UIMYHP is null) return;
        m_UIMYHP.SetInfo(unit.GetHPRate(), !bInit);
        // UIMyHPMP multiplies this maximum by the bar's current rate for its text: a rate of 0.5
        // with a maximum of 1001 reads "500 / 1001".
        m_UIMYHP.m_fMax = unit.GetMaxHP();
    }

    public void SetMP(Unit unit, bool bInit)
    {
        if (m_UIMYMP is null) return;
        m_UIMYMP.SetInfo(unit.GetMPRate(), !bInit);
        m_UIMYMP.m_fMax = unit.GetMaxMP();
    }

    public void UpdateActiveBuff(IReadOnlyList<Buff> list)
    {
        // The same two lists are emptied and refilled on each rebuild. Buffs without an icon name
        // are left out, and any kind other than BK_Buff goes to the debuffs.
        m_BuffList.Clear();
        m_DeBuffList.Clear();
        foreach (var buff in list)
        {
            if (string.IsNullOrEmpty(buff.GetBuffIconName())) continue;
            (buff.GetBuffKind() == Kind.BK_Buff ? m_BuffList : m_DeBuffList).Add(buff);
        }
        BuffList?.SetInfo(m_BuffList);
        DeBuffList?.SetInfo(m_DeBuffList);
    }

    public static int BattlePowerOf(Unit unit)
    {
        // The cast covers the sum, not each part, so any fractions add up before being cut: 10.5
        // and 5.5 give 16, not 15.
        var view = unit.GetViewAbilityInfo();
        return (int)(view.AtkPower + view.DefPower);
    }
}
