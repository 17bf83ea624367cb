using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>A hero cell of a hunt: the hero, whether it is in play, and a dead mark for a hero that has fallen.</summary>
public class UIPEHeroEquipItem : UIHeroEquipItem
{
    public SceneObject? m_objDie;

    /// <summary><paramref name="bDead"/>: the run record's entry for the hero, or none when the record does not list it.</summary>
    public void SetInfo(ItemInfoCharacter? itemInfo, bool? bDead, bool bEquip)
    {
        var dead = itemInfo is not null && bDead == true;
        SetInfo(itemInfo, bEquip && !dead);
        IUITools.SetActive(m_objDie, dead);
    }
}
