/*
 * Numbers the rank tabs that UIAdventureStageBoard converts to stage ranks.
 */
namespace Qirvane.Game.Screens.Modes.Select;

public enum PunitiveExpeditionTabType
{
    PETT_Rank1 = 0,
    PETT_Rank2 = 1,
    PETT_Rank3 = 2,
}
