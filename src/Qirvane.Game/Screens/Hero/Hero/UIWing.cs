/*
 * Fills the wing screen from the design tables and the player's items, and keeps a turning model
 * for each owned wing it could attach. SetInfo loads the wing and price rows, then
 * SetItemInfoListElement pairs card i with wing row i and model parent i. OnUpdateUIInfo repeats
 * the fill with the rows already loaded, so SetInfo has to come first. ShowModel attaches a model
 * from the pool, or first loads its bundle in the LoadModel routine, and OnFrame turns whatever is
 * in m_listUnitModel.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Hero;

/// <summary>
/// The wing screen: one card per wing row, each owned wing turning slowly above its card, and the wing pieces
/// beside the currencies.
/// </summary>
public class UIWing : UIPopUp
{
    /// <summary>Canvas units a model's world unit is drawn at.</summary>
    public float m_fModelScale = 140f;
    public float m_fModelTurnSpeed = 30f;

    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UICurrencyItem? m_UIWingItem;
    public UIWingListItem?[] m_UIWingListItem = [];
    /// <summary>
    /// Its order decides which card and which model parent a wing gets, since all three are read
    /// with the same index.
    /// </summary>
    public readonly List<rtDataEquip> listDataWing = [];
    public readonly List<rtDataEquipEnchantWingPay> listDataPay = [];
    public ItemInfo? useItemInfo;
    public Transform?[] m_arrTranModel = [];
    public readonly List<ResourcePool> m_listUnitModel = [];
    public Camera? m_BackCamera;
    public Camera? m_ModelCamera;
    public SceneObject? m_BaseTransformCamera;

    public Action<ShopTabType>? OnOpenShopEvent;

    /// <summary>
    /// Names of models whose bundle is still loading; they keep a second fill from starting the
    /// same load again.
    /// </summary>
    readonly HashSet<string> m_loading = new(StringComparer.Ordinal);

    public override int GetPopUIID() => (int)UI_ID.UI_WING;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Wing_Title", "$strKey_Wing_Summon", "$strKey_Wing_Enchant", "$strKey_Wing_Equip", "$strKey_Wing_UnEquip"];
        // Label 0 takes the title, and the others follow in groups of four, one key per group:
        // labels 1 to 4 use key 1, 5 to 8 key 2, 9 to 12 key 3, and the rest key 4. New labels
        // must keep this order.
        for (var i = 0; i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i == 0 ? 0 : Math.Min(4, (i - 1) / 4 + 1)]));
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        base.SetPosAndDepth(vPos, nDepth);
        GetTransform().LocalPosition = vPos;
        FrameModels();
        if (m_PopupCamera is not null) m_PopupCamera.Depth = nDepth;
        // The three cameras keep fixed distances in depth: with nDepth 10 the popup is at 10, the
        // models at 11 and the back camera at 8.
        if (m_ModelCamera is not null) m_ModelCamera.Depth = nDepth + 1;
        if (m_BackCamera is not null) m_BackCamera.Depth = nDepth - 2;
        return nDepth;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (m_BaseTransformCamera is not null && m_PopupCamera is not null) m_PopupCamera.Transform.Position = m_BaseTransformCamera.Transform.Position;
        FrameModels();
    }

    /// <summary>Distance from the screen's camera to its canvas, in canvas units; the models stand on the canvas.</summary>
    public float m_fModelCameraDistance = 500f;

    void FrameModels() => UIModelFraming.Frame(m_PopupCamera, m_Canvas, m_fModelCameraDistance);

    protected override void OnFrame()
    {
        // Scaling by the frame's delta time keeps the turning speed independent of the frame rate.
        var turn = Rotation.Euler(new Vector3(0f, m_fModelTurnSpeed * World.Clock.DeltaTime, 0f));
        foreach (var model in m_listUnitModel)
            if (model.GetObject() is { ActiveSelf: true } obj) obj.Transform.LocalRotation = obj.Transform.LocalRotation * turn;
    }

    public void SetEvent(Action<string>? summonWingEvent, Action<string>? equipWingEvent, Action<string, ItemInfoEquip?>? enchantWingEvent,
        Action<ShopTabType>? openShopEvent)
    {
        foreach (var card in m_UIWingListItem) card?.SetEvent(summonWingEvent, equipWingEvent, enchantWingEvent);
        OnOpenShopEvent = openShopEvent;
        m_UICurrency?.SetEvent(OpenGoldShop, OpenDiaShop);
    }

    public void OpenGoldShop() => OnOpenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public void OpenDiaShop() => OnOpenShopEvent?.Invoke(ShopTabType.STT_Dia);

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UICurrency?.SetInfo(gameInfo);
        // The null check keeps a refill from adding a second wing-piece cell. A player without
        // that item gets no cell yet; OnUpdateUIInfo tries again later.
        if (m_UIWingItem is null && gameInfo.GetGameItem(CommDefine.GameItemType.GIT_Wing_Piece) is { } pieces)
            m_UIWingItem = m_UICurrency?.CreateCurrencyItem(pieces, false, null);
        // The lists are emptied and refilled in place, since the cards hold this same listDataPay
        // instance through SetPayInfo.
        listDataPay.Clear();
        listDataWing.Clear();
        if (qirDataManager.GetMethod() is { } method)
        {
            listDataPay.AddRange(method.GetTable(rtDataEnum.TABLE.EquipEnchantWingPay)?.Values.OfType<rtDataEquipEnchantWingPay>() ?? []);
            listDataWing.AddRange(method.GetTable(rtDataEnum.TABLE.Equip)?.Values.OfType<rtDataEquip>()
                .Where(row => row.m_eEquipType == CommDefine.EquipType.ET_Wing) ?? []);
        }
        // The item of the first price row serves all cards; it is null while the player has none
        // of it.
        useItemInfo = listDataPay.Count > 0 ? gameInfo.GetItem(listDataPay[0].m_nUseItem) : null;
        SetItemInfoListElement();
    }

    public void OnUpdateUIInfo()
    {
        // Wing pieces first owned since the last fill are found again.
        if (m_getGameInfo is { } gameInfo && useItemInfo is null && listDataPay.Count > 0) useItemInfo = gameInfo.GetItem(listDataPay[0].m_nUseItem);
        if (m_UIWingItem is null && m_getGameInfo?.GetGameItem(CommDefine.GameItemType.GIT_Wing_Piece) is { } pieces)
            m_UIWingItem = m_UICurrency?.CreateCurrencyItem(pieces, false, null);
        SetItemInfoListElement();
        m_UICurrency?.OnUpdateItemCount();
    }

    public void SetItemInfoListElement()
    {
        for (var i = 0; i < m_UIWingListItem.Length; i++)
        {
            if (m_UIWingListItem[i] is not { } card) continue;
            // Cards beyond the number of wing rows are hidden.
            if (i >= listDataWing.Count)
            {
                IUITools.SetActive(card, false);
                continue;
            }
            IUITools.SetActive(card, true);
            // Prices go in before SetInfo, because the card looks them up while it fills itself.
            card.SetPayInfo(useItemInfo, listDataPay);
            var row = listDataWing[i];
            var owned = m_getGameInfo?.GetEquipItemList().Find(item => item.GetItemIndex() == row.Index);
            card.SetInfo(row, owned);
            // Only owned wings get a model. Each refill comes through here again, and ShowModel's
            // guards keep a model from being added twice.
            if (owned is not null) ShowModel(i, row.m_ModelName);
        }
    }

    /// <summary>
    /// The name is matched, case included, as a part of the object's name, and an inactive object
    /// does not count as shown.
    /// </summary>
    public bool IsModelShown(string strModelName) =>
        m_listUnitModel.Exists(m => m.GetObject() is { ActiveSelf: true } obj && obj.Name.Contains(strModelName, StringComparison.Ordinal));

    void ShowModel(int nCard, string strModelName)
    {
        if (string.IsNullOrEmpty(strModelName) || IsModelShown(strModelName) || m_loading.Contains(strModelName)) return;
        if (nCard >= m_arrTranModel.Length || m_arrTranModel[nCard] is not { } parent) return;
        // The model is attached at once when the pool already has it, when there is no bundle
        // manager to load it, or when the screen is not active and so should start no routine.
        if (ModelObjectPoolManager.Instance?.CheckResourcePool(strModelName) == true || AssetBundleResourceManager.Instance is null || !IsActiveInWorld())
        {
            AttachModel(parent, strModelName);
            return;
        }
        // A wing summoned here may never have been worn, so its model is loaded before it is shown.
        m_loading.Add(strModelName);
        // If no routine starts, LoadModel's finally block never runs, so the name is taken out
        // here; left in, it would stop ShowModel from trying this model again.
        if (StartRoutine(LoadModel(parent, strModelName)) is null) m_loading.Remove(strModelName);
    }

    bool IsActiveInWorld() => IsAttached && SceneObject.ActiveInHierarchy;

    IEnumerator LoadModel(Transform parent, string strModelName)
    {
        try
        {
            if (AssetBundleResourceManager.Instance?.OnLoadUnitAssetBundle(strModelName) is { } load) yield return load;
        }
        finally
        {
            m_loading.Remove(strModelName);
        }
        // Checked again because the same model may have been attached while the bundle was
        // loading.
        if (!IsModelShown(strModelName)) AttachModel(parent, strModelName);
    }

    void AttachModel(Transform parent, string strModelName)
    {
        // With no pooled object nothing is recorded, so the next fill tries again.
        if (ModelObjectPoolManager.Instance?.AddResource(strModelName) is not { } model || model.GetObject() is not { } obj) return;
        QuorinFunction.AttachParentObject(parent, obj.Transform);
        obj.Transform.LocalScale = Vector3.One * m_fModelScale;
        IUITools.ChangeLayers(obj, "UIModel");
        m_listUnitModel.Add(model);
    }
}
