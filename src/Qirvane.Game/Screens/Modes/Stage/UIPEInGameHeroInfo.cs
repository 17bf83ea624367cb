/*
 * Shows the heroes of a hunt as cells built by HuntHeroCells and filled from the run in m_run.
 * SetInfo reads the equipped hero from the run and resets the selection to it; a tap then moves
 * only the selection and its highlight, so the two indexes can differ until the next SetInfo.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The battle screen's hero slots: who is in play and who has fallen in this run.</summary>
public class UIPEInGameHeroInfo : Component
{
    public static readonly float[] CellX = [-156f, -78f, 0f];

    public readonly List<UIPEHeroEquipItem> m_listHeroEquipItem = [];
    public int m_nEquipedCharacterIndex;
    public int m_nSelectCharacterIndex;
    public IHuntRun m_run = new PunitiveExpeditionRun();

    protected override void OnCreate() => CreateHeroEquip();

    public virtual void CreateHeroEquip() => HuntHeroCells.Create<UIPEHeroEquipItem>(m_listHeroEquipItem, HuntHeroCells.CellTemplate, Transform, CellX, OnHeroSelect);

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        // Runs here as well as in OnCreate, so Fill finds cells in the list whichever of the two
        // comes first.
        CreateHeroEquip();
        m_nEquipedCharacterIndex = m_nSelectCharacterIndex = m_run.GetSelectedHeroIndex();
        HuntHeroCells.Fill(m_listHeroEquipItem, gameInfo, m_run, m_nEquipedCharacterIndex);
    }

    public void OnHeroSelect(ItemInfoCharacter? itemInfo)
    {
        if (itemInfo is null) return;
        m_nSelectCharacterIndex = itemInfo.GetItemIndex();
        foreach (var cell in m_listHeroEquipItem) cell.SetSelect(itemInfo);
    }
}
