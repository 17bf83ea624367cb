namespace Qirvane.Game.PlayerState.Items;

/// <summary>An owned item that carries an ability value of its own: heroes, guardians and equipment.</summary>
public class ItemInfoAbility : ItemInfo
{
    public AbilityInfo m_AbilityInfo;

    public AbilityInfo GetAbilityInfo() => m_AbilityInfo;
}
