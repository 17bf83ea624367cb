using System.Collections;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>
/// The screen a game mode shows over its stage for as long as the stage lives. It is on no stack: the mode and its
/// phases reach it only through these virtual operations. It also presents a reward reply: one notice per item, one at
/// a time, then the level-up popup.
/// </summary>
public class UIGameMode : Component
{
    public PlayerGameInfo? m_getGameInfo;
    public UnitPlayer? m_getUnitPlayer;
    public UIClickSound? m_UIClickSound;
    public Label?[] m_arryTextLocalize = [];

    protected override void OnCreate()
    {
        SetLocalize();
        AddClickSound();
    }

    protected virtual void SetLocalize()
    {
    }

    public virtual void OnLanguageChange() => SetLocalize();

    public virtual void OnInitUI()
    {
    }

    public virtual void SetInfo(PlayerGameInfo? gameInfo) => m_getGameInfo = gameInfo;

    public virtual void SetPlayer(UnitPlayer? player) => m_getUnitPlayer = player;

    public virtual void OnUpdateUIInfo()
    {
    }

    public virtual void OnUpdatePlayerLevelUp()
    {
    }

    public virtual void OnUpdateMenuAlram()
    {
    }

    public virtual void OnPlayerUnitDead()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    protected void AddClickSound()
    {
        if (m_UIClickSound is null) m_UIClickSound = GetComponent<UIClickSound>() ?? AddComponent<UIClickSound>();
    }

    public void OnClickButtonSound() => m_UIClickSound?.OnClick();

    /// <summary>Applies a reward reply and shows what it granted.</summary>
    public void OnRewardInfo(string strData, bool bBlock)
    {
        var gameInfo = m_getGameInfo ?? PlayerGameInfo.Instance;
        if (gameInfo is null) return;
        var nPreLevel = gameInfo.GetCurSelectCharacterItemInfo()?.GetCharacterLevel() ?? 0;
        gameInfo.OnUpdateGameDataInfo(strData);
        OnUpdatePlayerLevelUp();
        gameInfo.m_RewardInfo.StartJsonDecode(strData);
        var nCurLevel = gameInfo.GetCurSelectCharacterItemInfo()?.GetCharacterLevel() ?? 0;
        // The shared record is decoded again by the next reply; this task walks its own copy.
        List<GDItemInfo> listReward = [.. gameInfo.m_RewardInfo.m_listRewardItem];
        StartRoutine(StartLevelUp(nCurLevel, nCurLevel - nPreLevel > 0, bBlock, listReward));
    }

    IEnumerator StartLevelUp(int nCurLevel, bool bLevelUp, bool bBlock, List<GDItemInfo> listReward)
    {
        if (bBlock) SystemPopUpManager.ShowBlock();
        UILineRewardMessage? notice = null;
        foreach (var item in listReward)
        {
            while (notice is not null && notice.IsAttached && notice.IsOpened()) yield return null;
            notice = SystemPopUpManager.OnLineRewardMessageBox(qirDataManager.ToLocalize("$strKey_Reward_Message"), item);
        }
        if (!bLevelUp && !bBlock) yield break;
        while (notice is not null && notice.IsAttached && notice.IsOpened()) yield return null;
        SystemPopUpManager.HideBlock();
        if (!bLevelUp) yield break;
        if (SystemPopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_LEVELUP) is UILevelUp levelUp) levelUp.SetInfo(nCurLevel, bBlock);
    }
}
