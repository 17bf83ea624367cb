/*
 * Runs a duel from its entry request to the hand-over. SetInfo sends the request with SetData and
 * OnEnterDone as callbacks; SetData stores the reply in the game info, fills both sides and starts
 * the countdown. OnFrame then turns elapsed time into one-second calls of Tick, which ends by
 * invoking the stored callback. m_nCount and m_bApplied together hold the state, so they must
 * change together.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The duel's matching: it sends the entry (which spends the ticket), shows both sides face to face with their duel
/// buffs, counts 5 to 0 and hands over to the duel start. The back key does nothing once the entry is sent; a refused
/// entry takes the wait screen and this screen away.
/// </summary>
public class UI_PvP_Matching : UIPopUp
{
    public const int CountFrom = 5;

    public PlayerGameInfo? m_GameInfo;
    public Action? OnPvPModeResultEvent;
    public Label? m_textCountDown;
    public Label? m_textMyname, m_textMyLevel, m_textMyRank, m_textMyBattlePower;
    public Label? m_textOppname, m_textOppLevel, m_textOppRank, m_textOppBattlePower;
    public Image? m_imgMyAresBlessBuff;
    public Label? m_textMyAresBlessBuffName;
    public Image? m_imgEnemyAresBlessBuff;
    public Label? m_textEnemyAresBlessBuffName;
    public Image? m_imgMyTierIcon, m_imgEnemyTierIcon;
    public SceneObject? m_objModel;
    public Transform?[] m_arrTranModel = [];
    public List<UnitModel> m_listUnitModel = [];

    /// <summary>The hero models stand on the canvas in its units: this many to one of their own.</summary>
    public float m_fModelScale = 100f;

    /// <summary>
    /// The next number to show, or a state below zero. -1 means either that no reply is applied yet
    /// or that 0 is on screen, and m_bApplied tells the two apart; -2 means the hand-over is done.
    /// </summary>
    int m_nCount = -1;
    float m_fStep;
    bool m_bApplied;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bDisableAndroidKey = true;
    }

    protected override bool HasCanvasModels => true;

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Matching;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Action? onMatched) => OnPvPModeResultEvent = onMatched;

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        m_GameInfo = gameInfo;
        // Both fields are reset before the request goes out, so OnFrame stays idle until SetData
        // has applied a reply.
        m_nCount = -1;
        m_bApplied = false;
        var bless = OptionManager.GetPVPUseAresBless() ? (byte)1 : (byte)0;
        if (WebNetwork.Instance?.OnSendPvPEnter(bless, SetData, OnEnterDone) == true) PopUpManager.ShowLoading();
        // An entry already on its way is not sent twice; this screen, which the back key cannot close, goes at once.
        else Close();
    }

    public void SetModelActive(bool bActive) => IUITools.SetActive(m_objModel, bActive);

    /// <summary>The entry's end: without an applied reply the player goes back to the arena.</summary>
    void OnEnterDone()
    {
        // The wait screen goes first, whether or not the entry was applied.
        PopUpManager.HideLoading();
        if (!m_bApplied) Close();
    }

    public void SetData(string strData)
    {
        // Without a game info m_bApplied stays false, and OnEnterDone then closes the screen.
        if (m_GameInfo is not { } info) return;
        m_bApplied = true;
        info.InitPVPBuff();
        info.SetPvPEnterInfo(strData);
        // The enemy is read only after SetPvPEnterInfo has taken in the reply. If it has no data
        // item, its name, level, power, rank and tier icon are left untouched and it gets no
        // model.
        var enemy = info.GetPVPEnemyCharacterItem();
        if ((object?)enemy.m_dataItem is not null) enemy.OnUpdateEquipedItem(info.GetPVPEnemyEquipItems());
        var mine = info.GetCharacterItemInfo(info.GetPVPSelectedCharacterIndex());
        IUITools.SetLabelText(m_textMyname, info.GetNickName());
        if (mine is not null) IUITools.SetAtlasSprite(m_imgMyTierIcon, mine.GetTierIconName(), false);
        if ((object?)enemy.m_dataItem is not null) IUITools.SetAtlasSprite(m_imgEnemyTierIcon, enemy.GetTierIconName(), false);
        ShowSide(mine, info.GetEquipItemList(), m_textMyLevel, m_textMyBattlePower);
        if (mine?.GetPVPInfo() is { } record) IUITools.SetLabelText(m_textMyRank, RankText(record.m_nRank));
        if ((object?)enemy.m_dataItem is not null)
        {
            IUITools.SetLabelText(m_textOppname, info.GetPVPEnemyNickName());
            ShowSide(enemy, info.GetPVPEnemyEquipItems(), m_textOppLevel, m_textOppBattlePower);
            IUITools.SetLabelText(m_textOppRank, RankText(info.GetPVPEnemyRankInfo().m_rank));
        }
        ShowBuff(info.GetPVPPlayerBuffIndex(), info.GetPVPPlayerBuffValue(), m_imgMyAresBlessBuff, m_textMyAresBlessBuffName);
        ShowBuff(info.GetPVPEnemyBuffIndex(), info.GetPVPEnemyBuffValue(), m_imgEnemyAresBlessBuff, m_textEnemyAresBlessBuffName);
        ShowModels(mine, (object?)enemy.m_dataItem is null ? null : enemy);
        m_nCount = CountFrom;
        m_fStep = 0f;
        // The first tick runs at once, so 5 appears without a second's delay. The numbers 4 to 0
        // follow at seconds 1 to 5, and the hand-over comes at second 6.
        Tick();
    }

    /// <summary>Both heroes' models, each dressed in its own equipment, in place of those shown before.</summary>
    void ShowModels(ItemInfoCharacter? mine, ItemInfoCharacter? enemy)
    {
        // Models from an earlier call go back to the pool before new ones are made; those no
        // longer alive are skipped.
        foreach (var model in m_listUnitModel)
            if (Component.Alive(model)) UnitObjectPoolManager.Instance?.SubUnitModelResource(model);
        m_listUnitModel.Clear();
        ItemInfoCharacter?[] heroes = [mine, enemy];
        for (var i = 0; i < heroes.Length && i < m_arrTranModel.Length; i++)
        {
            // Hero and holder share an index, 0 for the player and 1 for the enemy, so a missing
            // hero leaves its place empty without moving the other.
            if (heroes[i] is not { } hero || m_arrTranModel[i] is not { } holder) continue;
            if (UnitObjectPoolManager.Instance?.CreateModel(hero.GetPrefabName()) is not { } model) continue;
            UIModelFraming.Stand(holder, model, m_fModelScale);
            model.OnLobbyAnimation();
            model.OnEquipItem(hero);
            m_listUnitModel.Add(model);
        }
    }

    /// <summary>
    /// Ranks of zero or below mean no rank to show: 0 gives "--" and 12 gives "12".
    /// </summary>
    public static string RankText(int nRank) => nRank <= 0 ? "--" : nRank.ToString(CultureInfo.InvariantCulture);

    static void ShowSide(ItemInfoCharacter? hero, List<ItemInfoEquip> equipment, Label? level, Label? power)
    {
        if (hero is null) return;
        IUITools.SetLabelText(level, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_Level_Val"), hero.GetItemLevel()));
        // The equipment is put on the hero before its abilities are read, because the equipment
        // part of the total depends on it.
        hero.OnUpdateEquipedItem(equipment);
        var total = hero.GetCharacterAbilityInfo() + hero.GetEquipAbilityInfo();
        // The percentage bonuses are applied to the sum of hero and equipment, so they must come
        // after the addition and before attack and defence are read. The fraction is cut once,
        // from the final sum: 1200.7 plus 300.6 shows 1501.
        total.ApplyPercentAbilityValue();
        IUITools.SetLabelText(power, ((long)(total.AtkPower + total.DefPower)).ToString(CultureInfo.InvariantCulture));
    }

    static void ShowBuff(int nIndex, float fValue, Image? icon, Label? name)
    {
        // An index without a row in the buff table hides both the icon and the name, so a side
        // without a duel buff shows neither.
        var row = theManagerData.Method?.GetData(rtDataEnum.TABLE.Buff, nIndex) as rtDataBuff;
        IUITools.SetActive(icon, row is not null);
        IUITools.SetActive(name, row is not null);
        if (row is null) return;
        IUITools.SetAtlasSprite(icon, row.m_strIconName, false);
        IUITools.SetLabelText(name, UIFunction.GetBuffStringAndValueString2(row.m_eBuffType, fValue, true));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Stops the clock after the hand-over (-2) and before a reply. With a reply applied, -1
        // still has to pass, or the second that 0 stands would never end.
        if (m_nCount < -1 || m_nCount == -1 && !m_bApplied) return;
        m_fStep += Clock.DeltaTime;
        // A long frame is caught up in whole seconds: 2.5 seconds give two ticks and leave 0.5 for
        // the next frame. The test on m_nCount ends the loop as soon as a tick has handed over.
        while (Clock.Passed(m_fStep, 1f) && m_nCount >= -1)
        {
            m_fStep -= 1f;
            Tick();
        }
    }

    /// <summary>One second of the countdown: each number stands a second, and the hand-over follows 0.</summary>
    void Tick()
    {
        if (m_nCount < 0)
        {
            // The state moves to -2 before the callback runs, so the hand-over happens only once
            // per countdown.
            m_nCount = -2;
            OnEnterPEResult();
            return;
        }
        IUITools.SetLabelText(m_textCountDown, m_nCount.ToString(CultureInfo.InvariantCulture));
        m_nCount--;
    }

    public void OnEnterPEResult()
    {
        OnPvPModeResultEvent?.Invoke();
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_BossBattleStart", false, false, true);
    }
}
