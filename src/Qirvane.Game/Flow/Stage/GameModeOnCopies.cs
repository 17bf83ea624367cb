using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A mode that plays on copies of the player's heroes and guardian (the daily dungeon and the hunts): a hero switch
/// or the guardian's HP inside a run leaves the owned items as they were.
/// </summary>
public abstract class GameModeOnCopies : GameMode
{
    public const float GuardianRadius = 4f;

    protected ItemInfoCharacter? m_SelectedCharacterItem;
    protected readonly List<ItemInfoCharacter> m_listCharacterItem = [];
    protected ItemInfoGuardian? m_GuardianItem;

    public ItemInfoCharacter? GetSelectedCharacterItem() => m_SelectedCharacterItem;

    /// <summary>One copy of every owned hero with the worn equipment applied; the selected hero's copy is the one played.</summary>
    protected void BuildCopies()
    {
        m_listCharacterItem.Clear();
        m_SelectedCharacterItem = null;
        if (PlayerGameInfo.Instance is not { } info) return;
        var selected = info.GetCurSelectCharacterItemInfo()?.GetItemIndex();
        foreach (var hero in info.GetCharacterItemInfoList())
        {
            var copy = hero.OnCopyItemInfoCharacter();
            copy.OnUpdateEquipedItem(info.GetEquipItemList());
            m_listCharacterItem.Add(copy);
            if (copy.GetItemIndex() == selected) m_SelectedCharacterItem = copy;
        }
        m_GuardianItem = info.GetCurEquipGuardianItemInfo()?.OnCopyItemInfoGuardian();
    }

    protected override ItemInfoCharacter? PlayedHero() => m_SelectedCharacterItem;

    /// <summary>The guardian copy beside the hero; its HP goes to the gauge only, never back to the owned guardian.</summary>
    public override UnitGuardian? CreateGuardian()
    {
        m_getUIGameManager?.SetGuardian(m_GuardianItem);
        if (m_GuardianItem is not { } item || item.GetGuardianState() != 0) return null;
        if (m_UnitManager.GetPlayer() is not { } hero) return null;
        var position = QuorinFunction.GetRandomRoundPosition3D(hero.GetPosition(), GuardianRadius);
        if (m_UnitManager.CreateGuardian(item, position, hero.GetDirection(), hero) is not { } guardian) return null;
        WireUnit(guardian, OnGuardianUnitDead);
        if (m_getUIGameManager is { } root)
        {
            guardian.SetHUDEvent(root.AddHUDGuardianGage, root.SubHUDGuardianGage);
            guardian.SetUIEvent(root.OnUpdateHUDGage, null, root.OnHUDDamageText);
        }
        return guardian;
    }
}
