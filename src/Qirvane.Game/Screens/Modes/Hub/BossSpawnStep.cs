/*
 * Orders the boss-summon popup's steps: hidden wait, visible countdown, finished.
 */
namespace Qirvane.Game.Screens.Modes.Hub;

public enum BossSpawnStep
{
    BSS_Wait = 0,
    BSS_Show = 1,
    BSS_Done = 2,
}
