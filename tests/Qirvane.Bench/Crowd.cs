using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;

namespace Qirvane.Bench;

/// <summary>
/// Keeps a stage's fight at a given size: when fewer units live than asked, more of the stage's own monsters come in at
/// its own spawn points, wired to the stage and the interface as its waves are.
/// </summary>
sealed class Crowd(Journey game, int units)
{
    int m_next;

    public int Live => Mode?.GetUnitManager().m_listAll.Count(static u => u.IsActive() && !u.IsDead()) ?? 0;

    /// <summary>The fight runs at full size with the hero standing.</summary>
    public bool Full => Mode is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play &&
                        mode.GetUnitManager().GetPlayer() is { } hero && !hero.IsDead() && Live >= units;

    GameMode? Mode => game.World.FindFirst<GameManager>()?.m_currentGamemode;

    public void TopUp()
    {
        if (Mode?.GetCurrentPhase() is not InGamePhasePlay phase || phase.GetGameModePhaseType() != InGamePhaseType.IGPT_Play) return;
        if (PlayerGameInfo.Instance is not { } info || info.GetDataStage() is not rtDataAdventureStage stage) return;
        var spawns = info.GetLevelInfo().m_listSpawnGroup.SelectMany(static g => g.m_listSpawn).Where(static s => s is not null).ToList();
        var kinds = Enumerable.Range(0, stage.linkMonsterList.GetCount()).Select(i => stage.linkMonsterList.GetLinkData(i)).OfType<rtDataMonster>().ToList();
        if (spawns.Count == 0 || kinds.Count == 0) return;
        // The figures are of a fight that goes on: a crowd topped up without end would in time beat any hero, and a
        // defeat ends the run with no figures. Below half his health the hero is healed to full, as a potion would.
        if (Mode?.GetUnitManager().GetPlayer() is { } hero && !hero.IsDead() && hero.GetHPRate() < 0.5f)
            hero.OnHeal(hero.GetMaxHP() - hero.GetHP());
        var hud = game.World.FindFirst<UIGameManager>();
        for (var live = Live; live < units; live++, m_next++)
        {
            if (phase.CreateMonster(kinds[m_next % kinds.Count], spawns[m_next % spawns.Count]) is not { } monster) return;
            if (hud is null) continue;
            monster.SetHUDEvent(hud.AddHUDMonsterGage, hud.SubHUDMonsterGage);
            monster.SetUIEvent(hud.OnUpdateHUDGage, null, hud.OnHUDDamageText);
        }
    }
}
