using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

// The player state's files, by responsibility:
//   the account and its load  PlayerGameInfo.cs        status records, the login snapshot, game info, the merge of
//                                                      every reply, the account's counters and prices
//   what the player owns      PlayerGameInfo.Items.cs  items, currencies, heroes and guardians, new-item tabs
//   where the player plays    PlayerGameInfo.Stage.cs  the current stage, adventure progress, rewards, the daily dungeon
//                             PlayerGameInfo.Modes.cs  the expedition, the rank battle and the duel
//   the lobby's services      PlayerGameInfo.Lobby.cs  quests, attendance, mail, crafting, rankings, advert timers
/// <summary>
/// The one holder of the player's server-kept state between requests. Every reply that changes the state is handed to
/// it as the payload's JSON text; every screen and game mode reads the state through it.
/// </summary>
public sealed partial class PlayerGameInfo : SceneSingleton<PlayerGameInfo>
{
    public GameData? m_GameData;
    public readonly GameInfo m_GameInfo = new();
    public readonly LevelInfoManager m_LevelInfo = new();
    public rtDataStage? m_dataStage;
    public readonly GDStageReawrdInfo m_StageRewardInfo = new();
    public readonly List<int> m_listShowStageRewardCount = [];
    public readonly List<ItemInfo> m_listItem = [];
    public readonly List<ItemInfoCurrency> m_listCurrencyItem = [];
    public ItemInfoCharacter? m_SelectedCharacterItem;
    public readonly List<ItemInfoCharacter> m_listCharacterItem = [];
    public ItemInfoGuardian? m_EquipGuardianItem;
    public readonly List<ItemInfoGuardian> m_listGuardianItem = [];
    public readonly List<ItemInfoEquip> m_listEquipItem = [];
    public readonly List<ItemInfoGame> m_listGameItem = [];
    public readonly List<ItemInfoBuff> m_listBuffItem = [];
    public readonly GDReceiveReawrdInfo m_ReceiveRewardInfo = new();
    public readonly GDReawrdInfo m_RewardInfo = new();
    public readonly GDPunitiveExpeditionStageInfo m_PEStageInfo = new();
    public readonly List<GDPunitiveExpeditionSpawnInfo> m_listPESpawnInfo = [];
    public readonly List<GDItemInfo> m_listPEReawardInfo = [];
    public int m_nPESpawnIndex;
    public readonly GDRankBattleStageInfo m_RankBattleStageInfo = new();
    public readonly List<GDRankBattleSpawnInfo> m_listRankBattleSpawnInfo = [];
    public readonly List<GDItemInfo> m_listRankBattleReawardInfo = [];
    public int m_nRankBattleSpawnIndex;
    public readonly GDDailyStageInfo m_DailyStageInfo = new();
    public readonly GDDailyStagePlay m_DailyStagePlay = new();
    public AdventureStageEnterOpenUIType m_eOpenUIType = AdventureStageEnterOpenUIType.ASEOT_None;
    public readonly GDSmithInfoManger m_SmithInfoManger = new();
    public readonly GDPost m_Post = new();
    public readonly GDRankInfoManager m_Rank = new();
    public readonly ItemInfoCharacter m_PVPEnemyCharacterItem = new();
    public readonly List<ItemInfoEquip> m_listPVPEnemyEquipItem = [];
    public int m_nInvenNewItemTab;
    public int m_nLoadingTipIndex;
    public bool m_bTitleLoaded;
    public bool m_bLoaded;
    public bool m_bNewQuestAlram;
    public bool m_LobbyLogin;
    public bool m_LoginSuccess;
    public bool m_PowerSavingOn;

    /// <summary>Runs once before login with the holder; the application-life object plugs its start-up in here.</summary>
    public static Action<PlayerGameInfo>? ApplicationInit { get; set; }

    GameData Snapshot => m_GameData ?? throw new InvalidOperationException("No login snapshot has been applied yet.");

    /// <summary>Prepares the holder for login; after a login it does nothing unless forced.</summary>
    public void Init(bool bForce)
    {
        if (m_bLoaded && !bForce) return;
        ApplicationInit?.Invoke(this);
        m_listCharacterItem.Clear();
        m_listEquipItem.Clear();
        m_listGameItem.Clear();
        m_listBuffItem.Clear();
        m_listItem.Clear();
    }

    public static GDServerStatus SetServerStatus(string text)
    {
        var status = new ServerStatus();
        status.StartJsonDecode(text);
        return status.gdServerStatus;
    }

    public static GDAccountStatus SetAccountStatus(string text)
    {
        var status = new AccountStatus();
        status.StartJsonDecode(text);
        return status.gdAccountStatus;
    }

    /// <summary>
    /// Applies the login snapshot. A snapshot that does not decode leaves the holder unloaded, so that the login shows
    /// its error instead of playing on an empty state; true when the holder is loaded.
    /// </summary>
    public bool SetMyInfo(string text)
    {
        m_GameData ??= new GameData();
        if (!m_GameData.StartJsonDecode(text)) return false;
        InitGameInfo();
        return true;
    }

    public void InitGameInfo()
    {
        InitItemInfo();
        UpdateQuestAlramInfo();
        m_bLoaded = true;
    }

    public void SetGameInfo(string text) => m_GameInfo.StartJsonDecode(text);

    public void SetShopInfo(string text) => Snapshot.m_ShopInfo.StartJsonDecode(text);

    public bool IsLoaded() => m_bLoaded;

    public bool IsGameInfoLoaded() => m_GameInfo.m_bLoaded;

    /// <summary>
    /// The per-reply update: merges the reply into the snapshot, adds and marks the new items, marks raised counts,
    /// applies deletions, replaces the shop limits and recomputes equipment and the quest alarm.
    /// </summary>
    public void OnUpdateGameDataInfo(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "[]") return;
        var snapshot = Snapshot;
        if (snapshot.OnUpdateGameDataInfo(text) is { } added)
        {
            foreach (var record in added)
            {
                if (AddItemInfo(record) is not { } item) continue;
                item.SetNew(true);
                SetInvenNewItemTab(item);
            }
        }
        foreach (var item in m_listGameItem)
        {
            if (!item.IsAddCount()) continue;
            item.SetNew(true);
            SetInvenNewItemTab(item);
        }
        foreach (var uid in snapshot.m_ItemInfo.DelItemInfo(text)) DelItemInfo(uid);
        snapshot.m_ShopInfo.StartJsonDecode(text);
        UpdateCharacterEquipItem();
        UpdateQuestAlramInfo();
    }

    public string GetUID() => Snapshot.m_AccountInfo.m_UID;

    public string GetNickName() => Snapshot.m_AccountInfo.m_strNickName;

    public int GetVIPLevel() => Snapshot.m_AccountInfo.m_nVIPLevel;

    public string GetAccessToken() => Snapshot.m_AccountInfo.m_strAccessTokenKey;

    public DateTime GetCreatedAt() => Snapshot.m_AccountInfo.m_dateCreatedAt;

    public int GetRevivalPayCount() => m_GameInfo.m_nRevivalPayCount;
    public int GetGuardianSlotCount() => m_GameInfo.m_nGuardianSlotCount;
    public int GetGuardianSummonPayCount() => m_GameInfo.m_nGuardianSummonPayCount;
    public int GetSkillInitCount() => m_GameInfo.m_nSkillInitCount;
    public int GetAdventureStageBoardPayCount() => m_GameInfo.m_nAdventureStageBoardPayCount;
    public int GetMakeEquipRefreshPayCount() => m_GameInfo.m_nMakeEquipRefreshPayCount;
    public int GetMakeEquipRefreshTimeGap() => m_GameInfo.m_nMakeEquipRefreshTimeGap;
    public int[] GetRankBattleDays() => m_GameInfo.m_arrRankBattleDay;
    public int GetRankBattlePlayTime() => m_GameInfo.m_nRankBattlePlayTime;
    public int[] GetPVPDays() => m_GameInfo.m_arrPVPDay;
    public int GetPVPPlayTime() => m_GameInfo.m_nPVPPlayTime;
    public int GetPVPPlayCountRefreshTime() => m_GameInfo.m_nPVPRefreshTime;
    public int GetPVPEnterGemPayCount() => m_GameInfo.m_nPVPEnterGemPayCount;
    public int GetPVPPlayMaxCount() => m_GameInfo.m_nPVPPlayMaxCount;
    public int GetInvenExtendMaxCount() => m_GameInfo.m_nInventoryExtendMaxCount;
    public int GetInvenExtendPayCount() => m_GameInfo.m_nInventoryExtendPayCount;
    public int GetDailyAccumulateTotalTargetCount() => m_GameInfo.m_nDailyMissionTotalCount;

    public GDShopBuyLimitedInfo? GetShopBuyLimitedInfo(int nShopID) => Snapshot.m_ShopInfo.m_dicLimitedInfo.GetValueOrDefault(nShopID);

    public List<int> ClearTutorial => Snapshot.m_listTutorial;

    /// <summary>A tutorial-completion reply carries mail and the cleared list.</summary>
    public void SetTutorial(string text)
    {
        m_Post.StartJsonDecode(text);
        Snapshot.OnUpdateTutorial(text);
    }

    public void SetAdventureStageOpenUIType(AdventureStageEnterOpenUIType eType) => m_eOpenUIType = eType;

    public AdventureStageEnterOpenUIType GetAdventureStageOpenUIType() => m_eOpenUIType;

    public int GetLoadingTipIndex() => m_nLoadingTipIndex;

    public void SetNextLoadingTipIndex(int nIndex) => m_nLoadingTipIndex = nIndex;
}
