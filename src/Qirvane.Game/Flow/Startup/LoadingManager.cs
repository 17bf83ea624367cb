using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using EngineCamera = Qirvane.Engine.Rendering.Camera;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// The scene every change of map or mode passes through. While a tip is shown it sends the next stage's entry request
/// and the state requests, fills the pools with exactly what that stage uses, and loads the stage's map scene in its
/// place; the map scene then brings up the in-stage scene.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>The tips in the order of their labels: label 2k is tip k's title, 2k+1 its description.</summary>
    public static readonly string[] TipNames =
    [
        "Common_01", "Smith", "Common_02", "Materia", "Common_03", "EliteBattle_01", "Common_04", "EliteBattle_02", "Common_05",
        "EliteBattle_03", "Common_06", "BossBattle", "Common_07", "Scroll_01", "Common_08", "Scroll_02", "Common_09", "SoulStone",
        "Common_10", "Guardian", "Common_11", "Status", "Inventory_01", "Skill", "Inventory_02", "Quickslot", "Wings", "PVP",
        "Enchant_01", "Accessories", "Enchant_02", "Cape", "Enchant_03", "Item", "Itmeclass", "Herochange", "EliteBattle_04",
    ];

    public const int GradeCount = 7;
    public const int LabelCount = 2 * 37 + GradeCount;
    public const string SceneFailedKey = "$strKey_Loading_Scene_Failed";

    public ScreenCanvas? m_Canvas;
    public EngineCamera? m_Camera;
    [LeastLength(LabelCount)] public Label?[] m_textLocalize = [];
    public SceneObject?[] m_objTip = [];

    public int m_nShownTip = -1;

    /// <summary>The text key of each label.</summary>
    public static string LabelKey(int nLabel)
    {
        var tips = 2 * TipNames.Length;
        if (nLabel >= tips) return "$strKey_UI_ItemGrade_" + (nLabel - tips + 1);
        // One title of the second common tip carries its own key.
        if (nLabel == 4) return "$strKey_Tip_Common_02_01_Title";
        return "$strKey_Tip_" + TipNames[nLabel / 2] + (nLabel % 2 == 0 ? "_Title" : "_Description");
    }

    protected override void OnCreate()
    {
        if (m_Canvas is not null && m_Camera is not null) m_Canvas.Camera = m_Camera;
        SetLocalize();
        ChooseTip();
    }

    protected override void OnActivate() => SetLocalize();

    protected override void OnFirstFrame()
    {
        GameResourceManager.Instance?.InitPopUpUI();
        GameResourceManager.Instance?.InitAtlas();
        AudioManager.Instance?.StopBGM(true, false);
        StartRoutine(StartLoading());
    }

    public void SetLocalize()
    {
        for (var i = 0; i < m_textLocalize.Length && i < LabelCount; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(LabelKey(i)));
    }

    void ChooseTip()
    {
        if (PlayerGameInfo.Instance is not { } info || m_objTip.Length == 0) return;
        var t = info.GetLoadingTipIndex();
        m_nShownTip = t >= 0 && t < m_objTip.Length ? t : -1;
        for (var i = 0; i < m_objTip.Length; i++) IUITools.SetActive(m_objTip[i], i == m_nShownTip);
        info.SetNextLoadingTipIndex(((t + 1) % m_objTip.Length + m_objTip.Length) % m_objTip.Length);
    }

    IEnumerator StartLoading()
    {
        yield return null;
        var info = PlayerGameInfo.Instance;
        var net = WebNetwork.Instance;
        if (info is { m_bTitleLoaded: true } && net is not null)
        {
            switch (info.GetDataStage()?.m_eStageType)
            {
                case CommDefine.StageType.ST_Adventure:
                    yield return StageEntryRequest.Run();
                    break;
                case CommDefine.StageType.ST_NamedHunter or CommDefine.StageType.ST_BossHunter:
                    net.OnSendPESpawnMonster(info.GetPENextSpawnIndex(), info.OnPESpawnMonster, null);
                    break;
                case CommDefine.StageType.ST_NamedRank or CommDefine.StageType.ST_BossRank:
                    net.OnSendRankBattleSpawnMonster(info.GetRankBattleNextSpawnIndex(), info.OnRankBattleSpawnMonster, null);
                    break;
            }
            net.OnSendPostGet(info.SetPostInfo, null);
            net.OnSendPvPRecord(info.UpdatePvPResultInfo, null);
            net.OnSendPvPRankResult(info.UpdatePvPRank, null);
        }
        StartRoutine(StartPreLoading());
    }

    IEnumerator StartPreLoading()
    {
        yield return StagePreload.PrepareAll();
        var scene = PlayerGameInfo.Instance?.GetLevelInfo().m_strSceneName ?? "";
        StartRoutine(StartSceneLoad(Path.GetFileNameWithoutExtension(scene.Replace('\\', '/'))));
    }

    IEnumerator StartSceneLoad(string strSceneName)
    {
        if (AssetBundleResourceManager.Instance is { } archives) yield return archives.OnLoadScene(strSceneName);
        var load = World.SceneLoader.LoadAsync(strSceneName);
        var collected = false;
        while (!load.IsDone)
        {
            // Built and not yet swapped in, behind the tip: the last scene and the archive reads left their garbage,
            // and a full collection here is not felt. Given back to the system, it keeps the stage's peak down.
            if (!collected && load.Progress >= SceneLoader.BuiltProgress && !World.IsHeadless)
            {
                collected = true;
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            yield return null;
        }
        if (load.Failed)
        {
            // A map that will not load leaves nothing to play here: say so and go back to the title.
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"), qirDataManager.ToLocalize(SceneFailedKey), string.Empty,
                string.Empty, string.Empty, box => WebNetwork.OnGotoTitle(box));
            yield break;
        }
        yield return Wait.EndOfFrame;
    }
}
