/*
 * Runs a duel from the opponent stored in the player info, which must be filled before
 * construction because the constructor creates the enemy. The enemy's death event leads to a win
 * and the screen's event to a draw, and both go through SendResult, which lets only the first one
 * out. The reply updates the player info before the next phase opens, so the tier score is read
 * once before sending and once after. Each camera update frames the active units.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The duel's fight: it makes the opponent, keeps both fighters in the duel camera's frame, and sends the one result
/// of the duel when a fighter dies or the battle timer runs out. A result the server refuses ends the duel without
/// one, back to the adventure.
/// </summary>
public sealed class InGamePhasePlayPvPStage : InGamePhasePlay
{
    public const sbyte ResultWin = 1, ResultDraw = 0, ResultDefeat = -1;
    public const float LeastCameraDistance = 6f;

    readonly UIGameModePvP? m_getUIUIGameModePvP;
    UnitEnemy? m_EnemyPlayer;
    /// <summary>
    /// Stays set after a refused result too; only a request that could not be sent clears it.
    /// </summary>
    bool bSendResult;
    /// <summary>
    /// Lets OnResultDone tell an accepted reply from a request that finished without one.
    /// </summary>
    bool m_bResultApplied;

    public InGamePhasePlayPvPStage(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
        GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase, Func<InGamePhaseType>? onInGamePhaseType)
        : base(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType)
    {
        m_getUIUIGameModePvP = uiGameMode;
        CreateEnemyPlayer();
        uiGameMode?.SetEvent(DrawProcess);
    }

    public UnitEnemy? GetEnemy() => m_EnemyPlayer;

    public void CreateEnemyPlayer()
    {
        var info = PlayerGameInfo.Instance;
        if (info is null) return;
        // The opponent stands at the first spawn of the second group; if that is missing, it
        // starts at the origin facing back.
        var start = GroupAt(info.GetLevelInfo(), 1)?.GetSpawn(0);
        var hero = info.GetPVPEnemyCharacterItem();
        // Without a received opponent there is nobody to fight; the timer then ends the duel as a draw.
        if ((object?)hero.m_dataItem is null) return;
        hero.OnUpdateEquipedItem(info.GetPVPEnemyEquipItems());
        hero.OnUpdateAbilityInfo();
        if (m_getUnitManager.CreateEnemy(hero, start?.m_vPos ?? Vector3.Zero, start?.m_vDir ?? Vector3.Back) is not { } enemy) return;
        m_EnemyPlayer = enemy;
        // The opponent's allies are the registry's opponents and its enemies the hero's side.
        enemy.SetEvent(OnInGamePhaseTypeEvent, m_getUnitManager.GetAllUnits, m_getUnitManager.GetMonsters, m_getUnitManager.GetAllies,
            m_getGameCameraManager is { } rig ? rig.OnCameraShake : null, m_getUnitManager.CreateSpawn, m_getUnitManager.CreateCloneSelf, OnEnemyDead);
        enemy.SetUIEvent(m_getUIGameManager is { } root ? root.OnUpdateHUDGage : null, null, m_getUIGameManager is { } r2 ? r2.OnHUDDamageText : null);
        enemy.SetUseAutoActiveSkill(true);
        enemy.SetPvPBuff(info.GetPVPEnemyBuffIndex(), info.GetPVPEnemyBuffValue());
        enemy.CreateEquipModel();
        enemy.OnUpdateCharacterAbilityInfo();
        m_getUIGameManager?.AddHUDHeroGage_PVP(enemy);
        m_getUIUIGameModePvP?.SetEnemy(enemy);
    }

    /// <summary>A duel queues no waves: only the units and the camera act.</summary>
    public override void UpdateSpawn()
    {
    }

    public override void UpdateCameraZoom()
    {
        var hero = m_getUnitManager.GetPlayer();
        if (m_getGameCameraManager is not { } rig) return;
        // With the hero gone there is no pair to frame, so the zoom is reset instead of following
        // the survivor.
        if (hero is null || hero.IsDead())
        {
            rig.SetCameraZoom(0f);
            return;
        }
        var active = m_getUnitManager.GetAllUnits().Where(u => u.IsActive()).ToList();
        if (active.Count == 0) return;
        var centre = Vector3.Zero;
        foreach (var unit in active) centre += unit.GetPosition();
        centre /= active.Count;
        var camera = rig.GetCurCameraPos();
        var view = (rig.GetCurCameraTargetPos() - camera).Normalized;
        var farthest = 0f;
        foreach (var unit in active)
        {
            var position = unit.GetPosition();
            // The dot product is positive when the unit lies behind the camera, and such a unit
            // must not widen the shot.
            if (Vector3.Dot(view, (camera - position).Normalized) > 0f) continue;
            // The unit is lifted to the camera's height, so only ground distance counts: a camera
            // at (0, 10, 0) and a unit at (3, 0, 4) give 5, which the minimum below raises to 6.
            farthest = Math.Max(farthest, Vector3.Distance(new Vector3(position.X, camera.Y, position.Z), camera));
        }
        rig.SetCameraMoving(centre, Math.Max(farthest, LeastCameraDistance));
    }

    /// <summary>Sends this duel's one result; false when one was already sent.</summary>
    public bool SendResult(sbyte byResult, Action<string> onApplied)
    {
        // A death and the timer can both arrive here; the later one gets false and its callback
        // never runs.
        if (bSendResult || PlayerGameInfo.Instance is not { } info || WebNetwork.Instance is not { } net) return false;
        bSendResult = true;
        m_bResultApplied = false;
        var sent = net.OnSendPvPResult(info.GetPVPEnmeyPlyaerID(), info.GetPVPEnmeyCharID(), byResult, data =>
        {
            m_bResultApplied = true;
            onApplied(data);
        }, OnResultDone);
        // Nothing went out, so the flag is released and a later death or timer can still send.
        if (!sent) bSendResult = false;
        return sent;
    }

    void OnResultDone()
    {
        // This relies on the data callback running before the done callback; otherwise an accepted
        // result would also leave for IGPT_End.
        if (!m_bResultApplied) OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_End);
    }

    public void OnEnemyDead(Unit unit)
    {
        if (m_EnemyPlayer is null || !m_EnemyPlayer.IsDead()) return;
        // Taken before sending, because WinProcess overwrites the player info: 1200 before and
        // 1215 after shows a gain of 15.
        var old = HeroTierScore();
        SendResult(ResultWin, data => WinProcess(data, old));
    }

    public void DrawProcess()
    {
        var old = HeroTierScore();
        SendResult(ResultDraw, data =>
        {
            PlayerGameInfo.Instance?.OnUpdateGameDataInfo(data);
            if (OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_PvPModeDraw) is InGamePhasePvPStageDraw draw)
                draw.SetTierScore(HeroTierScore() - old);
        });
    }

    /// <summary>
    /// The score is read as the argument, before the reply is applied, so the difference still
    /// holds.
    /// </summary>
    public void WinProcess(string sData) => WinProcess(sData, HeroTierScore());

    void WinProcess(string sData, int old)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(sData);
        m_getUIGameManager?.OnCloseBuffItem();
        // If the change does not yield the win phase, neither the score nor the rank tracking is
        // reported.
        if (OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_PvPModeWin) is not InGamePhasePvPStageClear win) return;
        var now = HeroTierScore();
        win.SetTierScore(now - old);
        AttributionManager.Instance?.AttributionTracking_PVPRank(now, old);
    }

    /// <summary>
    /// Gives 0 when there is no hero or no character info.
    /// </summary>
    int HeroTierScore() => (m_getUnitManager.GetPlayer() as UnitPlayer)?.GetItemInfoCharacter()?.GetTierScore() ?? 0;
}
