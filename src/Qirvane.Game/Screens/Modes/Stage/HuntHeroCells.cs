using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// Hero cells of a hunt: the owned heroes (three cells), the one in play and the fallen. Used by the battle screen
/// (the panel) and by the continue screen (which picks the next hero). Cells past the owned heroes show as empty.
/// Each mode has its own cell kind and template.
/// </summary>
public static class HuntHeroCells
{
    public const string CellTemplate = "UI_PEHeroEquipItem";

    public static void Create<TCell>(List<UIPEHeroEquipItem> cells, string strTemplate, Transform parent, float[] xs, Action<ItemInfoCharacter?> onSelect)
        where TCell : UIPEHeroEquipItem, new()
    {
        if (cells.Count > 0) return;
        var template = GameResourceManager.Instance?.GetUIPrefab(strTemplate);
        foreach (var x in xs)
        {
            var obj = template is not null ? QuorinFunction.CreateObject(template, parent) : QuorinFunction.CreateObject(parent);
            UIPEHeroEquipItem cell = obj.GetComponent<TCell>() ?? obj.AddComponent<TCell>();
            cell.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            cell.SetEvent(onSelect, null);
            cells.Add(cell);
        }
    }

    public static void Fill(List<UIPEHeroEquipItem> cells, PlayerGameInfo? gameInfo, IHuntRun run, int nEquipedIndex) =>
        Fill(cells, gameInfo, nEquipedIndex, run.IsHeroDead);

    /// <summary><paramref name="isDead"/>: the run record's word on a hero by its index; none where no record counts the fallen.</summary>
    public static void Fill(List<UIPEHeroEquipItem> cells, PlayerGameInfo? gameInfo, int nEquipedIndex, Func<int, bool?>? isDead = null)
    {
        var heroes = gameInfo?.GetCharacterItemInfoList() ?? [];
        for (var i = 0; i < cells.Count; i++)
        {
            if (i >= heroes.Count)
            {
                cells[i].SetInfo(null, null, false);
                continue;
            }
            var hero = heroes[i];
            cells[i].SetInfo(hero, isDead?.Invoke(hero.GetItemIndex()), hero.GetItemIndex() == nEquipedIndex);
        }
    }
}
