using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// What a hunt's play phase reports to its battle screen: spawns, kills, the play clock, the time to the next spawn,
/// monster HP and the current target. The expedition and the rank battle screens share the live monster list, the
/// guardian button, the play clock and the exit, which asks first; each brings its own stage, step and hero panels.
/// </summary>
public abstract class UIGameModeHunt : Hub.UIGameMode
{
    public const string PlayTimeKey = "$strKey_PE_InGame_PlayTime";

    public UIPEInGameMonsterList? m_UIInGameMonsterList;
    public UIGuardianButton? m_UIGuardianButton;
    public Label? m_textPlayTime;
    public bool m_bGameStart;

    protected abstract string ExitTitleKey { get; }

    protected abstract string ExitTextKey { get; }

    /// <summary>The mode's exit callback, set by its <c>SetEvent</c>.</summary>
    protected abstract Action? ExitEvent { get; }

    /// <summary>The hunt's stage panel, with the time to the next spawn.</summary>
    protected abstract UIPEInGameStageInfo? StageInfo { get; }

    /// <summary>The hunt's hero slots.</summary>
    protected abstract UIPEInGameHeroInfo? HeroInfo { get; }

    /// <summary>A tap on a live monster goes to <paramref name="selectMonsterEvent"/>.</summary>
    protected void SetSelectMonsterEvent(Action<Unit>? selectMonsterEvent) => m_UIInGameMonsterList?.SetEvent(selectMonsterEvent);

    /// <summary>After the run's own panels: the guardian button, the hero slots and the play clock's first text.</summary>
    protected void SetTeamInfo(PlayerGameInfo? gameInfo)
    {
        m_UIGuardianButton?.SetInfo(gameInfo?.GetCurEquipGuardianItemInfo());
        HeroInfo?.SetInfo(gameInfo);
        ResetPlayTime();
    }

    public override void SetPlayer(UnitPlayer? player)
    {
        base.SetPlayer(player);
        HeroInfo?.SetInfo(m_getGameInfo);
    }

    protected override void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_UI_Exit"));
    }

    /// <summary>The play clock reads its unformatted text until the first report.</summary>
    protected void ResetPlayTime() => IUITools.SetLabelText(m_textPlayTime, qirDataManager.ToLocalize(PlayTimeKey));

    public virtual void SetGameStart(bool bStart)
    {
        m_bGameStart = bStart;
        m_UIInGameMonsterList?.SetGameStart(bStart);
    }

    public virtual void OnSpawnMonsterCount(int nSpawnIndex)
    {
    }

    public virtual void OnRewardMonsterCount(int nRewardIndex)
    {
    }

    public virtual void OnUpdatePlayTime(TimeSpan timePlay) => IUITools.SetLabelText(m_textPlayTime,
        string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize(PlayTimeKey), HuntTimeText.HoursMinutesSeconds(timePlay)));

    public void OnUpdateSpawnRemainTime(float fRemainTime, bool bMax) => StageInfo?.OnUpdateSpawnRemainTime(fRemainTime, bMax);

    public void OnSpawnMonster(Unit unitMonster) => m_UIInGameMonsterList?.OnSpawnMonster(unitMonster);

    public void OnTargetMonster(Unit unit) => m_UIInGameMonsterList?.OnTargetMonster(unit);

    public void OnUpdateHP(Unit unitMonster) => m_UIInGameMonsterList?.OnUpdateHP(unitMonster);

    public void OnClickExit() => PopUpManager.OnMessageBox(qirDataManager.ToLocalize(ExitTitleKey), qirDataManager.ToLocalize(ExitTextKey), string.Empty,
        qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), OnExit, PopUpManager.OnMessageBoxCancle);

    public void OnExit(UIMessageBox box)
    {
        box.Close();
        ExitEvent?.Invoke();
    }
}
