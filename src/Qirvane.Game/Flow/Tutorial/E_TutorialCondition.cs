namespace Qirvane.Game.Flow.Tutorial;

/// <summary>The extra condition of a tutorial scenario's trigger.</summary>
public enum E_TutorialCondition : byte
{
    none = 0,
    player_level = 1,
    stage_number = 2,
    item_drop = 3,
    open_popup = 4,
    learn_skill = 5,
    class_change = 6,
}
