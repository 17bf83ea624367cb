using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The duel's screen over its stage: both fighters side by side (face, level, hero, nickname, HP, battle power, buffs),
/// the ready picture for 3 s and the fight picture for 1 s, a full heal once for a fighter whose HP-up buff lowered its
/// rate during the ready picture, each fighter made the other's target at the end of the opening, and the battle
/// timer, whose end is the draw. Its timers run on the frame time, so pausing play does not stop them.
/// </summary>
public class UIGameModePvP : Hub.UIGameMode
{
    public enum UiStatus
    {
        Wait = 0,
        Ready = 1,
        Count = 2,
        Start = 3,
        end = 4,
    }

    public const float ReadySeconds = 3f, FightSeconds = 1f;

    public GameCameraManager? m_getGameCameraManager;
    public UIGameManager? m_getUIGameManager;
    public Label? m_textPlayTime;
    public Label? m_textMyLevel;
    public Label? m_textMyName;
    public Image? m_ImgMyHp;
    public Image? m_imageHeroFace;
    public Label? m_textOppLevel;
    public Label? m_textOppName;
    public Image? m_ImgOppHp;
    public Image? m_imageEnemyFace;
    public SceneObject? m_imageReady;
    public SceneObject? m_imageFight;
    public int m_SelectHeroIndex;
    public ItemInfoCharacter? m_selectedCharacter;
    public ItemInfoCharacter? m_EnemyCharacter;
    public List<ItemInfoEquip> m_EnemylistEquipItem = [];
    public DateTime StartTime;
    public DateTime EndTime;
    public int PlayTime;
    public TimeSpan minussp = TimeSpan.FromSeconds(1);
    public TimeSpan Remainsp;
    public UnitEnemy? m_Enemy;
    public UnitPlayer? m_Player;
    public UiStatus BattleUIStatus = UiStatus.Wait;
    public float LastHpValue;
    public Action? m_DrawEvent;
    public UI_PVP_Mode_BuffList? m_MyBuffList;
    public UI_PVP_Mode_BuffList? m_OppBuffList;
    public Label? m_MyNickName;
    public Label? m_MyBattlePower;
    public Label? m_OppNickName;
    public Label? m_OppBattlePower;
    public bool bHealMaxMe;
    public bool bHealMaxOpp;

    // The opening and the battle timer, stepped on the frame time.
    float m_fOpening = -1f;
    bool m_bTimerRunning;
    float m_fTimerStep;
    TimeSpan m_timeRemain;

    protected override void OnCreate()
    {
        base.OnCreate();
        AddClickSound();
        bHealMaxMe = bHealMaxOpp = false;
    }

    protected override void SetLocalize()
    {
    }

    public void SetInfo(PlayerGameInfo? gameInfo, GameCameraManager? cameraManager, UIGameManager? uiGameManager)
    {
        base.SetInfo(gameInfo);
        m_getGameCameraManager = cameraManager;
        m_getUIGameManager = uiGameManager;
        if (uiGameManager is not null)
        {
            IUITools.SetActive(uiGameManager.m_UIMyInfo, false);
            IUITools.SetActive(uiGameManager.m_UILootMenuIcon, false);
            IUITools.SetActive(uiGameManager.m_UILootItemInfo, false);
            IUITools.SetActive(uiGameManager.m_UIGameItemManager, false);
            IUITools.SetActive(uiGameManager.m_BuffStatusButton, false);
            IUITools.SetActive(uiGameManager.m_BuffGo, false);
        }
        if (gameInfo is null) return;
        m_SelectHeroIndex = gameInfo.GetPVPSelectedCharacterIndex();
        m_selectedCharacter = gameInfo.GetCharacterItemInfo(m_SelectHeroIndex);
        ShowSide(m_selectedCharacter, m_imageHeroFace, m_textMyLevel, m_textMyName, m_ImgMyHp);
        m_EnemyCharacter = gameInfo.GetPVPEnemyCharacterItem();
        m_EnemylistEquipItem = gameInfo.GetPVPEnemyEquipItems();
        ShowSide(m_EnemyCharacter, m_imageEnemyFace, m_textOppLevel, m_textOppName, m_ImgOppHp);
    }

    static void ShowSide(ItemInfoCharacter? hero, Image? face, Label? level, Label? name, Image? hp)
    {
        // A hero object without its design row (no opponent received) shows nothing.
        if (hero is not null && (object?)hero.m_dataItem is not null)
        {
            IUITools.SetAtlasSprite(face, hero.GetCharacterIconName(), false);
            IUITools.SetLabelText(level, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_Level_Val"), hero.GetItemLevel()));
            IUITools.SetLabelText(name, hero.GetItemName());
        }
        IUITools.SetFillAmount(hp, 1f);
    }

    public override void SetPlayer(UnitPlayer? player)
    {
        base.SetPlayer(player);
        m_Player = player;
        m_MyBuffList?.SetInfo(player);
        IUITools.SetLabelText(m_MyNickName, m_getGameInfo?.GetNickName() ?? string.Empty);
    }

    public void SetEnemy(UnitEnemy? enemy)
    {
        m_Enemy = enemy;
        m_OppBuffList?.SetInfo(enemy);
        IUITools.SetLabelText(m_OppNickName, m_getGameInfo?.GetPVPEnemyNickName() ?? string.Empty);
    }

    public void SetEvent(Action? drawEvent) => m_DrawEvent = drawEvent;

    public TimeSpan GetPlayTime() => StartTime == default ? TimeSpan.Zero : TimeManager.GetGameUtcNow() - StartTime;

    public override void OnUpdatePlayerLevelUp()
    {
    }

    public override void OnPlayerUnitDead()
    {
    }

    protected override void OnFrame()
    {
        if (m_Player is null || m_Enemy is null) return;
        var delta = Clock.DeltaTime;
        ShowFighter(m_Player, m_ImgMyHp, m_MyBattlePower);
        ShowFighter(m_Enemy, m_ImgOppHp, m_OppBattlePower);
        // The timer steps before the opening, so that when the opening starts it this frame it counts from the next.
        StepTimer(delta);
        if (BattleUIStatus == UiStatus.Wait)
        {
            BattleUIStatus = UiStatus.Ready;
            StartOpening();
        }
        else StepOpening(delta);
    }

    static void ShowFighter(Unit unit, Image? hp, Label? power)
    {
        IUITools.SetFillAmount(hp, unit.GetHPRate());
        unit.UpdateTotalAbilityNow();
        var ability = unit.GetViewAbilityInfo();
        IUITools.SetLabelText(power, ((long)(ability.AtkPower + ability.DefPower)).ToString(CultureInfo.InvariantCulture));
    }

    void StartOpening()
    {
        IUITools.SetActive(m_imageReady, true);
        IUITools.SetActive(m_imageFight, false);
        BattleUIStatus = UiStatus.Start;
        m_fOpening = 0f;
    }

    void StepOpening(float delta)
    {
        if (m_fOpening < 0f) return;
        m_fOpening += delta;
        if (BattleUIStatus == UiStatus.Start && Clock.Passed(m_fOpening, ReadySeconds))
        {
            IUITools.SetActive(m_imageReady, false);
            IUITools.SetActive(m_imageFight, true);
            BattleUIStatus = UiStatus.end;
        }
        if (BattleUIStatus == UiStatus.end && Clock.Passed(m_fOpening, ReadySeconds + FightSeconds))
        {
            IUITools.SetActive(m_imageFight, false);
            m_fOpening = -1f;
            SetForceTarget();
        }
    }

    /// <summary>The opening heal, after the frame's other work, only during the ready picture.</summary>
    protected override void OnLateFrame()
    {
        if (BattleUIStatus != UiStatus.Start) return;
        if (HealOnce(m_Player, bHealMaxMe)) bHealMaxMe = true;
        if (HealOnce(m_Enemy, bHealMaxOpp)) bHealMaxOpp = true;
    }

    bool HealOnce(UnitPlayer? unit, bool bDone)
    {
        if (bDone || unit is null || unit.GetHPRate() >= 1f || !unit.IsUseBuff(CommDefine.BuffType.BT_HPUp)) return false;
        unit.OnHeal(unit.GetMaxHP());
        IUITools.SetFillAmount(unit == m_Player ? m_ImgMyHp : m_ImgOppHp, unit.GetHPRate());
        return true;
    }

    /// <summary>
    /// The end of the opening: each fighter counts the other as an enemy (the registry's lists already hold them, so
    /// nobody is added twice), and the battle timer starts with the duel stage's battle time.
    /// </summary>
    public void SetForceTarget()
    {
        if (m_Player?.GetEnemyUnitList() is { } mine && m_Enemy is not null && !mine.Contains(m_Enemy)) mine.Add(m_Enemy);
        if (m_Enemy?.GetEnemyUnitList() is { } theirs && m_Player is not null && !theirs.Contains(m_Player)) theirs.Add(m_Player);
        var first = (theManagerData.Method?.GetTable(rtDataEnum.TABLE.PVPStage)?.Values ?? []).OfType<rtDataPvPStage>().OrderBy(r => r.Index).FirstOrDefault();
        if (first is not null) PlayTime = first.m_BattleTime;
        StartTime = TimeManager.GetGameUtcNow();
        EndTime = StartTime.AddSeconds(PlayTime);
        Remainsp = EndTime - StartTime;
        if (Remainsp <= TimeSpan.Zero) return;
        m_timeRemain = Remainsp;
        m_bTimerRunning = true;
        m_fTimerStep = 0f;
        TimerStep();
    }

    void StepTimer(float delta)
    {
        if (!m_bTimerRunning) return;
        m_fTimerStep += delta;
        while (m_bTimerRunning && Clock.Passed(m_fTimerStep, 1f))
        {
            m_fTimerStep -= 1f;
            TimerStep();
        }
    }

    /// <summary>One second of the battle timer: the draw once the time has gone below zero, else one second less.</summary>
    void TimerStep()
    {
        if (m_timeRemain < TimeSpan.Zero)
        {
            m_bTimerRunning = false;
            m_DrawEvent?.Invoke();
            return;
        }
        m_timeRemain -= minussp;
        // After 00:00 the last second before the draw reads 00:-01.
        IUITools.SetLabelText(m_textPlayTime, QuorinFunction.FormatRemainTime(m_timeRemain,
            false, false, true, true, false, true, false, false, false, true, true, false));
    }

    public bool IsTimerRunning() => m_bTimerRunning;
}
