using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// The hero page of the shop: the owned heroes in a strip of slots, and every hero the catalogue sells with its price,
/// its buy button or owned mark, and a live model of it playing its lobby pose.
/// </summary>
public class UIShopHero : Component
{
    public const string SlotTemplate = "UI_HeroEquipItem";
    public const float SlotScale = 0.72f;
    static readonly float[] s_slotX = [-200f, -122f, -44f];

    public readonly List<UIHeroEquipItem> m_listHeroEquipItem = [];
    public Transform? m_tranHeroEquip;
    public UIShopHeroItem?[] m_UIShopHeroItem = [];
    public Transform?[] m_arrTranModel = [];
    public readonly List<UnitModel?> m_listUnitModel = [];
    public SceneObject? m_objModel;
    public Label? m_textSwordMaster;
    public Label? m_textBloodsucker;

    /// <summary>Interface units per model unit: a hero stands some hundred and eighty units tall on the page.</summary>
    public float m_fModelScale = 80f;

    protected override void OnCreate() => BuildStrip();

    protected override void OnActivate() => SetModelActive(true);

    protected override void OnDeactivate() => SetModelActive(false);

    public void SetModelActive(bool bActive) => IUITools.SetActive(m_objModel, bActive);

    public void SetEvent(Action<rtDataShop>? buyCharacterEvent)
    {
        foreach (var item in m_UIShopHeroItem) item?.SetEvent(buyCharacterEvent);
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        IUITools.SetLabelText(m_textSwordMaster, qirDataManager.ToLocalize("$strKey_Shop_Hero_Sword"));
        IUITools.SetLabelText(m_textBloodsucker, qirDataManager.ToLocalize("$strKey_Shop_Hero_Blood"));
        BuildStrip();
        // The page may have been shown before the shop hid the models at its creation.
        SetModelActive(SceneObject.ActiveInHierarchy);
        var heroes = gameInfo.GetCharacterItemInfoList();
        for (var i = 0; i < heroes.Count && i < m_listHeroEquipItem.Count; i++) m_listHeroEquipItem[i].SetInfo(heroes[i], false);

        var n = 0;
        foreach (var row in qirDataManager.m_dicShop.Values)
            if (row.m_eShopCategoryType == CommDefine.ShopCategoryType.SCT_Hero) CreatePlayerModel(gameInfo, row, n++);
    }

    /// <summary>Fills hero item n and gives it its model; an existing model is replaced only when it was found inactive.</summary>
    public void CreatePlayerModel(PlayerGameInfo gameInfo, rtDataShop row, int n)
    {
        if (n < m_UIShopHeroItem.Length) m_UIShopHeroItem[n]?.SetInfo(gameInfo, row);
        var template = row.linkBuyItem is { } bought && qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Character, bought.Index) is rtDataCharacter hero
            ? hero.linkPlayerUnit.GetData()?.m_strPrefab
            : null;
        if (string.IsNullOrEmpty(template)) return;
        if (n < m_listUnitModel.Count)
        {
            if (m_listUnitModel[n] is not { } model || !Component.Alive(model) || !model.SceneObject.ActiveSelf)
                m_listUnitModel[n] = NewModel(template, n);
            m_listUnitModel[n]?.OnLobbyAnimation();
            return;
        }
        var created = NewModel(template, n);
        created?.OnLobbyAnimation();
        m_listUnitModel.Add(created);
    }

    UnitModel? NewModel(string strTemplate, int n)
    {
        if (UnitObjectPoolManager.Instance?.CreateModel(strTemplate) is not { } model) return null;
        if (n < m_arrTranModel.Length && m_arrTranModel[n] is { } anchor) QuorinFunction.AttachParentObject(anchor, model.Transform);
        model.Transform.LocalScale = Vector3.One * m_fModelScale;
        IUITools.ChangeLayers(model.SceneObject, "UIModel");
        return model;
    }

    void BuildStrip()
    {
        if (m_listHeroEquipItem.Count > 0 || GameResourceManager.Instance?.GetUIPrefab(SlotTemplate) is not { } template) return;
        foreach (var x in s_slotX)
        {
            var obj = QuorinFunction.CreateObject(template, m_tranHeroEquip ?? Transform);
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            obj.Transform.LocalScale = Vector3.One * SlotScale;
            if (obj.GetComponent<UIHeroEquipItem>() is { } slot) m_listHeroEquipItem.Add(slot);
        }
    }
}
