/*
 * Builds a row of hero buttons from a template and keeps track of the chosen hero. SetInfo deals
 * the player's heroes out to the buttons and selects the current one; a click takes the same path
 * through OnHeroSelect, which raises the event.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The strip of three hero buttons; selecting one asks for that hero's ranking.</summary>
public class UIRankHeroInfo : Component
{
    public const string ItemTemplate = "UI_RankHeroInfoItem";
    /// <summary>
    /// Horizontal offsets, 78 apart; one button is made for each entry.
    /// </summary>
    static readonly float[] s_positions = [0f, 78f, 156f];

    public readonly List<UIRankHeroInfoItem> m_listHeroInfoItem = [];
    public int m_nSelectCharacterIndex;
    public Action<int>? OnSelectCharacterEvent;

    protected override void OnCreate() => Build();

    public void SetEvent(Action<int>? selectEvent) => OnSelectCharacterEvent = selectEvent;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        Build();
        var heroes = gameInfo.GetCharacterItemInfoList();
        // With two heroes, the third button receives null.
        for (var i = 0; i < m_listHeroInfoItem.Count; i++) m_listHeroInfoItem[i].SetInfo(i < heroes.Count ? heroes[i] : null);
        // This raises the select event too, so filling the strip already notifies the listener.
        // Attach it with SetEvent beforehand.
        if (gameInfo.GetCurSelectCharacterItemInfo() is { } selected) OnHeroSelect(selected);
    }

    public void OnHeroSelect(ItemInfoCharacter hero)
    {
        // Set before the event, so a listener that calls GetSelectCharacterIndex gets the new
        // hero.
        m_nSelectCharacterIndex = hero.GetItemIndex();
        foreach (var item in m_listHeroInfoItem) item.SetSelect(hero);
        OnSelectCharacterEvent?.Invoke(m_nSelectCharacterIndex);
    }

    public int GetSelectCharacterIndex() => m_nSelectCharacterIndex;

    void Build()
    {
        // Both OnCreate and SetInfo call this, so buttons are made only while the list is empty; a
        // missing template leaves it empty for a later try.
        if (m_listHeroInfoItem.Count > 0 || GameResourceManager.Instance?.GetUIPrefab(ItemTemplate) is not { } template) return;
        foreach (var x in s_positions)
        {
            var obj = QuorinFunction.CreateObject(template, Transform);
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (obj.GetComponent<UIRankHeroInfoItem>() is not { } item) continue;
            item.SetEvent(OnHeroSelect);
            m_listHeroInfoItem.Add(item);
        }
    }
}
