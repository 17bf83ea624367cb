/*
 * Binds guardians to a reused row of cards and fills the remaining slots with empty ones. SetInfo
 * stores the data and counts and then runs the scroll calls of the base class; UpdateDragList
 * fills cards for the guardians still shown, and CreateEmptyItem fills those after them. Both take
 * their cells through Card, and OnCellCreated gives a new cell its actions and summon price.
 * OnUpdateGuardianEnable refreshes counts on the existing cards without binding them to other
 * guardians.
 */
using System.Globalization;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;
using ScrollView = Qirvane.Engine.Canvas.ScrollView;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>
/// The sideways list of guardian cards: the guardians still shown, in the player's order, then empty cards that
/// offer a summon, up to the slot count.
/// </summary>
public class UIGuardianList : UIListBase
{
    public string m_strItemTemplate = "UI_GuardianListItem";

    /// <summary>
    /// This is the caller's list, held by reference and still containing guardians that get no
    /// card; m_listShown is the filtered one.
    /// </summary>
    public List<ItemInfoGuardian> m_listGuardianItemInfo = [];
    public int m_nSlotCount;
    public int m_nSummonPayCount;
    public ulong m_nHolyStoneCount;
    public ulong m_nGoldCount;
    public ulong m_nMaterialCount;
    public ItemInfo? m_itemInfoGold;
    public ItemInfo? m_itemInfoGem;

    public Action<string>? OnSummonGuardianEvent;
    public Action<string>? OnEquipGuardianEvent;
    public Action<string>? OnUnEquipGuardianEvent;
    public Action<string>? OnGuardianLevelUpEvent;
    public Action<string>? OnGuardianEvolutionEvent;
    public Action<string>? OnGuardianSkillEnchantEvent;
    public Action<string>? OnGuardianRemoveEvent;
    public Action<long, string>? OnGuardianRevivalEvent;
    public Action<long, string>? OnGuardianCureEvent;

    // The guardians that get a card, fixed at each bind: an extinct guardian is dropped before the cards are indexed,
    // so it neither takes a place nor pushes the last guardian out of reach.
    readonly List<ItemInfoGuardian> m_listShown = [];

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        m_bShowEmptySlotCount = true;
        base.OnCreate();
        // Set after base.OnCreate, so that this pool size is the one that stands.
        m_nShowFullCount = ShownPoolSize();
    }

    /// <summary>Cards in view plus one; no further card, unlike other lists.</summary>
    protected override void OnActivate() => m_nShowFullCount = ShownPoolSize();

    public void SetEvent(Action<string>? summon, Action<string>? equip, Action<string>? unEquip, Action<string>? levelUp,
        Action<string>? evolution, Action<string>? skillEnchant, Action<string>? remove, Action<long, string>? revival, Action<long, string>? cure)
    {
        OnSummonGuardianEvent = summon;
        OnEquipGuardianEvent = equip;
        OnUnEquipGuardianEvent = unEquip;
        OnGuardianLevelUpEvent = levelUp;
        OnGuardianEvolutionEvent = evolution;
        OnGuardianSkillEnchantEvent = skillEnchant;
        OnGuardianRemoveEvent = remove;
        OnGuardianRevivalEvent = revival;
        OnGuardianCureEvent = cure;
        // Existing cards hold the actions they were last given, so they must be wired again; cards
        // made later are wired in OnCellCreated.
        foreach (var item in m_listItem) Wire(item as UIGuardianListItem);
    }

    public void SetInfo(List<ItemInfoGuardian> listGuardianItemInfo, int nSlotCount, int nSummonPayCount, ulong nHolyStoneCount, ulong nGoldCount,
        ulong nMaterialCount, ItemInfo? itemInfoGold, ItemInfo? itemInfoGem)
    {
        m_listGuardianItemInfo = listGuardianItemInfo;
        m_nSlotCount = nSlotCount;
        m_nSummonPayCount = nSummonPayCount;
        m_nHolyStoneCount = nHolyStoneCount;
        m_nGoldCount = nGoldCount;
        m_nMaterialCount = nMaterialCount;
        m_itemInfoGold = itemInfoGold;
        m_itemInfoGem = itemInfoGem;
        // The fields above must be set before these calls, because the count and the card binding
        // read them.
        CalRectScroll();
        OnDrageValueChanged(Vector2.Zero);
        InitScrollView();
    }

    /// <summary>
    /// The slots are counted and not the guardians, so the scroll range has room for the empty
    /// cards too.
    /// </summary>
    public override int GetDataCount() => m_nSlotCount;

    public IReadOnlyList<UIGuardianListItem> Cards => [.. m_listItem.OfType<UIGuardianListItem>()];

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        m_listShown.Clear();
        foreach (var guardian in m_listGuardianItemInfo)
            if (guardian.IsShowGuardianItem()) m_listShown.Add(guardian);
        // nStart is the first data position to bind, and a negative one is taken as 0. The loop
        // ends when the guardians run out, when the pool is full or when no cell can be had.
        for (var i = Math.Max(0, nStart); i < m_listShown.Count && nIndex < m_nShowFullCount; i++)
        {
            if (Card(ref nIndex, ref x, ref y) is not { } card) break;
            card.SetMaterialCount(m_nMaterialCount);
            card.SetInfo(m_listShown[i]);
            card.OnUpdateGuardianEnable(Stones(), m_nGoldCount, m_nMaterialCount);
        }
    }

    protected override UIListItemBase? CreateEmptyItem(ref int nIndex, int nStart, ref float x, ref float y)
    {
        // Read before Card is called, since Card takes nIndex by reference and can move it on.
        var position = nIndex;
        // Empty cards follow the guardians shown, so their place counts from the guardians that have a card.
        var dataPosition = Math.Max(0, nStart) + position;
        if (Card(ref nIndex, ref x, ref y) is not { } card) return null;
        // With 6 slots and nStart = 2, the cell at position 3 stands for place 5 and is shown,
        // while position 4 stands for place 6 and is hidden.
        var shown = dataPosition < m_nSlotCount;
        IUITools.SetActive(card, shown);
        card.InitInfo();
        // A null guardian makes this an empty card, clearing whatever guardian a reused cell held
        // before.
        card.SetInfo(null);
        card.SetMaterialCount(m_nMaterialCount);
        card.OnUpdateGuardianInfo();
        card.OnUpdateGuardianEnable(Stones(), m_nGoldCount, m_nMaterialCount);
        return card;
    }

    UIGuardianListItem? Card(ref int nIndex, ref float x, ref float y) => TakeCell(ref nIndex, ref x, ref y) as UIGuardianListItem;

    protected override void OnCellCreated(UIListItemBase cell)
    {
        if (cell is not UIGuardianListItem card) return;
        Wire(card);
        // Price and currency items are given to a cell once, at its creation, from the values
        // stored at that time.
        card.SetInitInfo(m_nSummonPayCount, m_itemInfoGold, m_itemInfoGem);
    }

    void Wire(UIGuardianListItem? card) => card?.SetEvent(OnSummonGuardianEvent, OnEquipGuardianEvent, OnUnEquipGuardianEvent,
        OnGuardianLevelUpEvent, OnGuardianEvolutionEvent, OnGuardianSkillEnchantEvent, OnGuardianRemoveEvent, OnGuardianRevivalEvent,
        OnGuardianCureEvent);

    /// <summary>
    /// The cards take an int, so a larger holding is capped at int.MaxValue; a plain cast could
    /// wrap to a negative count.
    /// </summary>
    int Stones() => (int)Math.Min(int.MaxValue, m_nHolyStoneCount);

    /// <summary>
    /// The new guardian must already be the last entry of m_listGuardianItemInfo, as both the
    /// scroll position and the new effect rely on it.
    /// </summary>
    public void OnGuardianSummon()
    {
        if (m_ScrollRect is not null && m_rectTransScroll is not null)
        {
            var view = (m_ScrollRect.Viewport ?? m_ScrollRect.Transform as Qirvane.Engine.Canvas.RectNode)?.Size.X ?? 0f;
            var content = m_rectTransScroll.Size.X;
            var count = m_listGuardianItemInfo.Count(g => g.IsShowGuardianItem());
            // This is the scroll offset that centres the last shown guardian. With 8 cards of 200
            // in a view of 800, its centre is at 1500, so the offset is 1500 - 400 = 1100.
            var target = count * m_nItemWidth - (view * 0.5f + m_nItemWidth * 0.5f);
            // The offset becomes a share of the scrollable width: 1100 of 2000 - 800 gives about
            // 0.92. The checks keep the result within 0 to 1 and avoid dividing by zero when the
            // content fits the view.
            var position = target < 0f || content - view <= 0f ? 0f : Math.Min(1f, target / (content - view));
            m_ScrollRect.HorizontalNormalizedPosition = position;
        }
        // The effect is set on the item before OnDrageValueChanged is called, so that a card bound
        // there can find it.
        if (m_listGuardianItemInfo.Count > 0) m_listGuardianItemInfo[^1].SetNewEffect(true);
        OnDrageValueChanged(Vector2.Zero);
        AttributionManager.Instance?.AttributionTracking(E.guard_summon);
    }

    public void OnUpdateGuardianEnable(ulong nHolyStoneCount, ulong nGoldCount, ulong nMaterialCount)
    {
        m_nHolyStoneCount = nHolyStoneCount;
        m_nGoldCount = nGoldCount;
        m_nMaterialCount = nMaterialCount;
        foreach (var card in m_listItem.OfType<UIGuardianListItem>())
        {
            // The material count is set first, so that it is current when the card updates itself
            // in the next two calls.
            card.SetMaterialCount(nMaterialCount);
            card.OnUpdateGuardianInfo();
            card.OnUpdateGuardianEnable(Stones(), nGoldCount, nMaterialCount);
        }
    }
}
