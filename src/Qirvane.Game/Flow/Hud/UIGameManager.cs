using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The in-stage interface root: the fade image, the input block, the parent of the mode's screen, and the forwarding
/// operations the game mode and its phases call. It keeps what the stage hands it so that the widgets can show it.
/// </summary>
public class UIGameManager : UIBase
{
    public Transform? m_tranGameMode;
    public SceneObject? m_objInGameBlock;
    public Image? m_imageFadeScreen;

    public PlayerGameInfo? m_getGameInfo;
    public UnitPlayer? m_getUnitPlayer;
    public GameCameraManager? m_CameraManager;

    Action? OnLanguageChangeEvent;
    Action<bool>? OnVirtualControlUseEvent;
    Action<Vector2>? OnVirtualControlEvent;
    Action<int>? OnUseSkillEvent;
    Action<bool>? OnToggleAutoSkillEvent;
    Action<ItemInfoGame>? OnUseItemEvent;
    Action<OptionTabType>? OnOpenOptionEvent;
    Action<ShopTabType>? OnOpenShopEvent;

    public int m_nRewardGold;
    public ulong m_ulRewardExp;
    public readonly List<GDItemInfo> m_listRewardItem = [];
    public readonly List<Unit> m_listHUDUnit = [];
    public bool m_bAutoSkill;
    public bool m_bLootOpen;

    public void SetEvent(Action? languageChangeEvent, Action<bool>? virtualControlUseEvent, Action<Vector2>? virtualControlEvent,
        Action<int>? useSkillEvent, Action<bool>? toggleAutoSkillEvent, Action<ItemInfoGame>? useItemEvent,
        Action<OptionTabType>? openOptionEvent, Action<ShopTabType>? openShopEvent)
    {
        OnLanguageChangeEvent = languageChangeEvent;
        OnVirtualControlUseEvent = virtualControlUseEvent;
        OnVirtualControlEvent = virtualControlEvent;
        OnUseSkillEvent = useSkillEvent;
        OnToggleAutoSkillEvent = toggleAutoSkillEvent;
        OnUseItemEvent = useItemEvent;
        OnOpenOptionEvent = openOptionEvent;
        OnOpenShopEvent = openShopEvent;
    }

    public void SetInfo(PlayerGameInfo? gameInfo, GameCameraManager? cameraManager)
    {
        m_getGameInfo = gameInfo;
        m_CameraManager = cameraManager;
    }

    public void SetPlayer(UnitPlayer? player) => m_getUnitPlayer = player;

    public void SetGuardian(ItemInfoGuardian? guardian)
    {
    }

    public void SetAutoSkill(bool bAutoSkill)
    {
        m_bAutoSkill = bAutoSkill;
        OnToggleAutoSkillEvent?.Invoke(bAutoSkill);
    }

    public bool GetAutoSkill() => m_bAutoSkill;

    public virtual void OnLanguageChange()
    {
    }

    public void OnUpdateUIInfo()
    {
    }

    public void OnUpdateSkillInfo()
    {
    }

    public void OnUpdatePotionAutoUseInfo()
    {
    }

    public void OnUpdateRewardGoldExp(int nGold, ulong ulExp)
    {
        m_nRewardGold = nGold;
        m_ulRewardExp = ulExp;
    }

    public void OnUpdateRewardItem(List<GDItemInfo>? listItemInfo)
    {
        m_listRewardItem.Clear();
        if (listItemInfo is not null) m_listRewardItem.AddRange(listItemInfo);
    }

    public void OnClickLootItemClose() => m_bLootOpen = false;

    public void OnShowInGameBlockScreen() => IUITools.SetActive(m_objInGameBlock, true);

    public void OnHideInGameBlockScreen() => IUITools.SetActive(m_objInGameBlock, false);

    public bool IsInGameBlockScreen() => m_objInGameBlock is { ActiveSelf: true };

    public void OnCloseBuffItem()
    {
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_BUFFITEM) is { } buffs && buffs.IsOpened()) buffs.Close();
    }

    public void OnUpdateLobbyHeroInfo()
    {
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_LOBBY) is UI_Lobby lobby && lobby.IsOpened()) lobby.UpdateCharacterInfo();
    }

    public void OnInitUI() => m_bLootOpen = false;

    public void AddHUDHeroGage(Unit unit) => AddHUD(unit);

    public void AddHUDMonsterGage(UnitActor unit) => AddHUD(unit);

    public void AddHUDGuardianGage(UnitActor unit) => AddHUD(unit);

    public void SubHUDMonsterGage(UnitActor unit) => m_listHUDUnit.Remove(unit);

    public void SubHUDGuardianGage(Unit unit) => m_listHUDUnit.Remove(unit);

    public void OnUpdateHUDGage(Unit unit, bool bInit)
    {
    }

    public void OnHUDDamageText(Unit unit, HUDDamageTextType eType)
    {
    }

    void AddHUD(Unit unit)
    {
        if (!m_listHUDUnit.Contains(unit)) m_listHUDUnit.Add(unit);
    }
}
