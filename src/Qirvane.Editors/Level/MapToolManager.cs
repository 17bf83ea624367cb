using System.Collections;
using Qirvane.Editors.Common;
using Qirvane.Editors.Level.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;

namespace Qirvane.Editors.Level;

/// <summary>
/// The coordinator of the level editor's scene "MapTool": it lists the level files and map scenes, opens a level
/// (reloading the scene with the level's map when the map changes), makes new levels, saves, and runs the marker
/// manager's pointer editing every frame.
/// </summary>
public class MapToolManager : Component
{
    public const string SceneName = "MapTool";
    public const string LEVEL_INFO_DIRECTORY = "/_Tool/ToolResource/Info/Level";
    public const string MAP_INFO_DIRECTORY = "Assets/_Qirvane/Scene/Map";

    public Transform? m_tranToolSpawn;
    public Transform? m_tranToolGroup;
    public Template? m_SpawnTemplate;
    public Template? m_GroupTemplate;
    public RectNode? m_rootPanel;
    public RectNode? m_colUIBack;
    public UILevelLoad? m_UILevelLoad;
    public UISpawnEditor? m_UISpawnEditor;
    public MapToolCameraManager? m_ToolCameraManger;
    public ToolPopupManager? m_ToolPopupManager;

    protected UIToolBase[] m_arrayToolUI = [];
    protected readonly MapToolObjectManager m_MapToolObjectManager = new();
    protected readonly LevelInfoManagerForTool m_LevelForTool = new();
    protected readonly FileTool m_LevelInfoFileList = new();
    protected readonly FileTool m_MapFileList = new();
    protected SceneLoad? m_LoadMapScene;

    public MapToolObjectManager Markers => m_MapToolObjectManager;

    public LevelInfo Level => m_LevelForTool.GetLevelInfo();

    public IReadOnlyList<stFileItem> LevelFiles => m_LevelInfoFileList.GetList();

    public IReadOnlyList<stFileItem> MapFiles => m_MapFileList.GetList();

    /// <summary>Whether the map named by the share info has loaded (true when there is none to load).</summary>
    public bool IsMapLoaded => m_LoadMapScene is null || m_LoadMapScene.IsDone;

    protected override void OnCreate()
    {
        ToolResourceManager.Instance?.InitPopUpUI();
        m_arrayToolUI = GetComponentsInChildren<UIToolBase>(includeInactive: true);
        m_MapToolObjectManager.Init(m_ToolCameraManger);
        m_MapToolObjectManager.m_tranToolSpawn = m_tranToolSpawn;
        m_MapToolObjectManager.m_tranToolGroup = m_tranToolGroup;
        m_MapToolObjectManager.m_SpawnTemplate = m_SpawnTemplate;
        m_MapToolObjectManager.m_GroupTemplate = m_GroupTemplate;
        if (MapToolShareInfo.Instance is { m_strMapSceneName.Length: > 0 } share)
        {
            m_LoadMapScene = World.SceneLoader.LoadAsync(share.m_strMapSceneName, SceneLoadMode.Additive);
            if (share.m_strNewLevelScene.Length > 0) m_LevelForTool.NewLevelInfo(share.m_strNewLevelScene, share.m_strLevelName);
            else m_LevelForTool.ChangeLevelInfo(share.m_strLevelName);
            m_MapToolObjectManager.OnCreateLevel(m_LevelForTool.GetLevelInfo());
            StartRoutine(StartCheckLoadSceneDone());
        }
        m_ToolCameraManger?.SetTargetPosition(Vector3.Zero);
    }

    protected override void OnFirstFrame()
    {
        LoadFileList();
        m_UISpawnEditor?.SetEvent(OnSelectGroup, m_MapToolObjectManager.OnCreateGroup, m_MapToolObjectManager.DelGroup,
            m_MapToolObjectManager.OnCreateSpawn, m_MapToolObjectManager.OnDelSpawn, m_MapToolObjectManager.OnSelectControlType);
        // A group that loses its last spawn goes the way of the delete button: renumbered, its links dropped, the list refilled.
        m_MapToolObjectManager.OnGroupEmptied = index => m_UISpawnEditor?.DeleteGroup(index);
        m_UISpawnEditor?.SetInfo(m_LevelForTool.GetLevelInfo());
    }

    protected override void OnFrame()
    {
        if (m_rootPanel is not null)
        {
            var size = m_rootPanel.Rect;
            m_colUIBack?.SetSize(new Vector2(size.Width, size.Height));
            if (m_ToolPopupManager is not null) m_ToolPopupManager.m_vColSize = new Vector2(size.Width, size.Height);
        }
        // Escape closes the top popup, as the back key does; with none open, the panels' drop-down lists.
        if (World.TryGetService<Engine.Input.InputState>() is { BackReleased: true } &&
            m_ToolPopupManager?.UpdateAndroidKey(Game.UI.AndroidKeyReult.AKR_Back) != true) OnClick();
        m_MapToolObjectManager.OnUpdate();
    }

    /// <summary>
    /// The levels: those saved below the working directory, then the game's built ones not saved yet; the maps: every
    /// built map scene. Both are listed by file name.
    /// </summary>
    public void LoadFileList()
    {
        m_LevelInfoFileList.Clear();
        m_MapFileList.Clear();
        if (LevelFolders.Of(World) is { } folders)
        {
            m_LevelInfoFileList.StartAddFileList(folders.SavedLevels, "bytes", string.Empty, false);
            var saved = m_LevelInfoFileList.GetList().Select(f => f.strFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
            var built = new FileTool();
            built.StartAddFileList(folders.BuiltLevels, "bytes", string.Empty, false);
            m_LevelInfoFileList.GetList().AddRange(built.GetList().Where(f => !saved.Contains(f.strFileName)));
            m_MapFileList.StartAddFileList(folders.MapScenes, "scene", string.Empty, true);
        }
        m_UILevelLoad?.SetEvent(OnOpenLevel, OnNewLevel);
        m_UILevelLoad?.SetInfo(m_LevelForTool.GetLevelInfo(), m_LevelInfoFileList.GetList(), m_MapFileList.GetList());
    }

    /// <summary>Reloads the tool scene alone with another map and level; false when that map is the one loaded.</summary>
    public bool OpenMap(string strSceneName, string strLevelName)
    {
        if (MapToolShareInfo.Instance is not { } share || share.m_strMapSceneName == strSceneName) return false;
        share.m_strMapSceneName = strSceneName;
        share.m_strLevelName = strLevelName;
        World.SceneLoader.LoadAsync(SceneName);
        return true;
    }

    public void OnOpenLevel(string strFileName)
    {
        m_LevelForTool.ChangeLevelInfo(strFileName);
        if (MapToolShareInfo.Instance is { } share)
        {
            share.m_strLevelName = strFileName;
            share.m_strNewLevelScene = string.Empty;
        }
        ShowLevel(strFileName);
    }

    /// <summary>Shows the held level: on its map, reloading the scene when that map is not the one loaded.</summary>
    void ShowLevel(string strLevelName)
    {
        var level = m_LevelForTool.GetLevelInfo();
        if (OpenMap(Path.GetFileNameWithoutExtension(level.m_strSceneName), strLevelName)) return;
        // The same map: the scene stays, so the markers and the panel are built again from the level just read.
        m_MapToolObjectManager.OnCreateLevel(level);
        m_UISpawnEditor?.SetInfo(level);
        m_UILevelLoad?.SetInfo(level, m_LevelInfoFileList.GetList(), m_MapFileList.GetList());
    }

    /// <summary>
    /// Makes a level of that name on the chosen map and opens it; it is written at its first save that the game can
    /// play. A name that is no plain file name, or that an existing level already has, is refused with a message and
    /// nothing changes.
    /// </summary>
    public void OnNewLevel(string strLevelName, stFileItem fileData)
    {
        strLevelName = strLevelName.Trim();
        if (!LevelInfoManagerForTool.IsLevelName(strLevelName))
        {
            ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Level_Create_Error_Title"), qirDataManager.ToLocalize("$strKey_Tool_Level_Name_Refused"), null);
            return;
        }
        if (LevelExists(strLevelName))
        {
            ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Level_Create_Error_Title"), qirDataManager.ToLocalize("$strKey_Tool_Level_Name_Taken"), null);
            return;
        }
        m_LevelForTool.NewLevelInfo(fileData.strFileName, strLevelName);
        if (MapToolShareInfo.Instance is { } share)
        {
            share.m_strLevelName = strLevelName;
            share.m_strNewLevelScene = fileData.strFileName;
        }
        ShowLevel(strLevelName);
    }

    bool LevelExists(string name) =>
        LevelFolders.Of(World) is { } folders &&
        (File.Exists(folders.SavedLevelFile(name)) || File.Exists(Path.Combine(folders.BuiltLevels, name + LevelFolders.LevelExtension)));

    public void OnSelectGroup(int nGroupIndex)
    {
        m_MapToolObjectManager.OnSelectGroup(nGroupIndex);
        m_UISpawnEditor?.OnSelectGroup(nGroupIndex);
    }

    /// <summary>A click on the interface background closes every panel's drop-down list.</summary>
    public void OnClick()
    {
        foreach (var panel in m_arrayToolUI) panel.OnCloseList();
    }

    /// <summary>
    /// Saves the level; one the game could not play is not written, and a message box says what to mend while the
    /// work stays open.
    /// </summary>
    public void OnClickSave()
    {
        if (!m_LevelForTool.SaveLevelInfo())
        {
            if (m_LevelForTool.Refusal.Count > 0)
                ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Level_Save_Refused_Title"), RefusalText(m_LevelForTool.Refusal), null);
            return;
        }
        if (MapToolShareInfo.Instance is { } share) share.m_strNewLevelScene = string.Empty;
        LoadFileList();
        var name = m_LevelForTool.GetLevelInfo().m_strLevelInfoName;
        ToolPopupManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Tool_Level_Saved_Title"),
            string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Tool_Level_Saved"), name), null);
    }

    /// <summary>How many broken rules the message lists; the rest are counted.</summary>
    public const int RefusalLines = 3;

    /// <summary>The refusal in the editor's language: what happened, then each broken rule on a line of its own.</summary>
    public static string RefusalText(IReadOnlyList<LevelRules.Finding> findings)
    {
        var lines = new List<string> { qirDataManager.ToLocalize("$strKey_Tool_Level_Save_Refused"), string.Empty };
        lines.AddRange(findings.Take(RefusalLines).Select(f => "• " + f.Describe(qirDataManager.ToLocalize)));
        if (findings.Count > RefusalLines)
            lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, qirDataManager.ToLocalize("$strKey_Tool_Level_Save_More"), findings.Count - RefusalLines));
        return string.Join("\n", lines);
    }

    public IEnumerator StartCheckLoadSceneDone()
    {
        while (m_LoadMapScene is { IsDone: false }) yield return null;
        foreach (var rig in World.FindAll<CameraManager>(includeInactive: true))
            rig.SceneObject.SetActive(rig.GetManagerType() == CameraManagerType.CMT_MapTool);
        m_UISpawnEditor?.OnSceneLoadDone();
    }
}
