/*
 * Runs the client in-process against a GameServer, with a proxy between them that records, refuses
 * or holds requests. The private constructor prepares the client's tables, level files, screens
 * and scenes; StartAsync then builds matching server tables, starts the server and proxy, and logs
 * in. A test calls EnterFromTitle before it uses Play, Hero or the kill helpers, and Until drives
 * the frames while replies arrive. Construction replaces process-wide settings such as
 * DesignDataSettings.Resources and ClientPrefs.Store, which Dispose puts back or resets, so two
 * instances must not overlap.
 */
using System.Diagnostics;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Json;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using Qirvane.Server;
using EngineCamera = Qirvane.Engine.Rendering.Camera;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// The adventure headless against the real server: the combat fixture's unit templates and walkable square, design
/// rows for three stages (two on one map, the last on another; the second with a boss), their level layouts as
/// packaged files, the screen stacks with the stage's screens, the scenes "Loading", "Game" and both maps, and a
/// player logged in as the title would leave them. Monsters here do no damage, so only the test decides who falls.
/// </summary>
public sealed class StageWorld : IDisposable
{
    public const string MapA = "Map_Field", MapB = "Map_Cave", BossModel = "Boss_Ogre";
    /// <summary>
    /// BossTarget is the kill target of the middle stage, the one with the boss; the first and
    /// third stages use FirstTarget.
    /// </summary>
    public const int BossIndex = 9001, FirstTarget = 3, BossTarget = 2;
    /// <summary>The wave group: slot-0 spawns at these distances from the hero's start at the origin.</summary>
    public static readonly float[] WaveDistances = [11f, 5f, 8f];

    public readonly CombatStage Combat;
    public readonly rtDataMonster Boss;
    /// <summary>
    /// Texts of the message boxes the network opened, in order of opening.
    /// </summary>
    public readonly List<string> Boxes = [];
    /// <summary>
    /// Counts the calls to WebNetwork.OnGotoTitle, which here only raises this number and loads
    /// nothing.
    /// </summary>
    public int Restarts;
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-stage-").FullName;
    /// <summary>
    /// The saved settings are read in field initialisers, which run before the constructor body
    /// replaces them, so Dispose gets the earlier values back.
    /// </summary>
    readonly IPackagedResources m_savedResources = DesignDataSettings.Resources;
    readonly DesignDataResources m_resources = new();
    readonly Action<object> m_gotoTitle = WebNetwork.OnGotoTitle;
    readonly IClientPrefsStore m_savedPrefs = ClientPrefs.Store;
    /// <summary>
    /// The server, proxy and HTTP client stay null until StartAsync sets them, which is why Dispose
    /// reaches them through null checks.
    /// </summary>
    GameServer? m_server;
    OnlineFakeListener? m_proxy;
    HttpClient? m_http;

    /// <summary>Requests the proxy in front of the server refuses (answering 99) the next times they come: path to count.</summary>
    public readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Refusals = new();

    /// <summary>Requests the proxy holds unanswered until their gate opens (at the latest when the stage is disposed): path to gate.</summary>
    public readonly System.Collections.Concurrent.ConcurrentDictionary<string, ManualResetEventSlim> Holds = new();

    /// <summary>
    /// Open stores the text and returns a non-null object but runs neither listener, so a box is
    /// never confirmed or cancelled by itself.
    /// </summary>
    sealed class Recorder(List<string> texts) : INetworkMessageBox
    {
        public object? Open(string title, string text, Action<object>? okListener, Action<object>? cancelListener)
        {
            texts.Add(text);
            return this;
        }
    }

    /// <summary>Screens a test adds to the stage's own, registered with them.</summary>
    public readonly List<Template> ExtraScreens = [];

    StageWorld(Action<StageWorld>? extend)
    {
        Combat = new CombatStage();
        var t = Combat.Tables;
        Combat.Monster.m_AttackValue = 0;
        t.Add<rtDataCharacter>(rtDataEnum.TABLE.Character, OnlineServerTables.StartingHero, r => r.m_eItemType = Type.ItemType.IT_Character)
            .AppendLinkData("linkPlayerUnit", t.Player);
        t.Add<rtDataKeyValue>(rtDataEnum.TABLE.KeyValue, 7100, r => { r.m_strKey = "MonsterSpawnTime"; r.m_dValue = 0.1; });
        Boss = t.Add<rtDataMonster>(rtDataEnum.TABLE.Monster, BossIndex, r =>
        {
            r.m_strPrefab = BossModel; r.m_AttackValue = 0; r.m_DefenceValue = 2; r.m_HPValue = 500; r.m_MPValue = 20;
            r.m_MoveSpeed = 3f; r.m_FindEnemyDistance = 12f; r.m_AttackDelay = 0.6f;
        });
        Boss.AppendLinkData("linkSkillNormal", Combat.Normal);
        // The boss model carries the anchor its appearance shot is taken from.
        var bossTemplate = CombatStage.MakeTemplate(BossModel);
        bossTemplate.AddObject(Qirvane.Game.Combat.Appearance.ModelControl.BossCamName, bossTemplate.Root);
        var templates = Qirvane.Game.Combat.Pools.UnitObjectPoolManager.TemplateSource;
        // The earlier source is captured in a local first, so every name but the boss model still
        // reaches it. Reading the static property inside the lambda would make it call itself.
        Qirvane.Game.Combat.Pools.UnitObjectPoolManager.TemplateSource = name => name == BossModel ? bossTemplate : templates?.Invoke(name);
        Qirvane.Game.Combat.Pools.UnitObjectPoolManager.Instance!.m_ModelInfoManager.Register(CombatStage.MakeModelInfo(BossModel));
        string[] levels = ["Level_A1", "Level_A2", "Level_B1"];
        // The position decides the layout: i = 1 gives Level_A2 on Map_Field with a target of 2,
        // and i = 2 gives Level_B1 on Map_Cave with a target of 3.
        for (var i = 0; i < 3; i++)
        {
            var stage = t.Stages[i];
            stage.m_LevelnfoFileName = levels[i];
            stage.m_ClearMonsterCount = i == 1 ? BossTarget : FirstTarget;
            stage.m_arrayMonsterSpawnCount = [2];
            stage.m_LimitLevel = 1;
            stage.linkMonsterList.AppendLinkData(Combat.Monster.Index, Combat.Monster);
            m_resources["Info/Level/" + levels[i]] = LevelFile(levels[i], i == 2 ? MapB : MapA);
        }
        t.Stages[1].linkBossMonster.AppendLinkData(Boss.Index, Boss);
        // Links the same monster three times, giving the boss stage three troop entries.
        foreach (var _ in new[] { 0, 1, 2 }) t.Stages[1].linkBossTroopMonsterList.AppendLinkData(Combat.Monster.Index, Combat.Monster);
        // Runs once the three stages exist and before the screens are registered, so a callback
        // can change stage rows, call AddLevel or fill ExtraScreens and still be taken into
        // account.
        extend?.Invoke(this);
        DesignDataSettings.Resources = m_resources;

        // A fresh in-memory store keeps preferences from leaking between tests or into the store
        // that was set before.
        ClientPrefs.Store = new MemoryClientPrefsStore();
        WebNetwork.MessageBox = new Recorder(Boxes);
        WebNetwork.OnGotoTitle = _ => Restarts++;
        var world = Combat.Host.World;
        var input = new InputState();
        world.SetService(input);
        world.AddSystem(new InputSystem(input));
        CanvasRegistry.For(world);
        var main = new SceneObject("PopUpManager");
        main.AddComponent<PopUpManager>();
        // The popup managers must outlive scene changes, because the stage is reached through
        // "Loading" and then a map, and the screens registered below are used after both.
        main.SurviveLoads();
        var system = new SceneObject("SystemPopUpManager");
        system.AddComponent<SystemPopUpManager>();
        system.SurviveLoads();
        // Each template is cached under its own name before InitPopUpUI runs, and the popup
        // managers exist by then.
        foreach (var template in Screens().Concat(ExtraScreens)) GameResourceManager.Instance!.UICache.AddResource(template.Name, template);
        GameResourceManager.Instance!.InitPopUpUI();

        // Scenes are registered by name here so that EnterFromTitle can load them later; both maps
        // share one builder.
        LoadingScene.Register(world.SceneLoader);
        GameScene.Register(world.SceneLoader);
        world.SceneLoader.Register(MapA, MapScene);
        world.SceneLoader.Register(MapB, MapScene);
    }

    /// <summary>
    /// <paramref name="extend"/> adds client rows, levels and screens; <paramref name="extendServer"/> the server's rows;
    /// the server runs on <paramref name="serverTime"/> (the machine's clock without one).
    /// </summary>
    public static async Task<StageWorld> StartAsync(Action<StageWorld>? extend = null, Action<rtDataMethod>? extendServer = null,
        TimeProvider? serverTime = null)
    {
        var stage = new StageWorld(extend);
        // Built from the client's tables so that the stage indexes agree on both sides. Further
        // server rows must be added before the server starts with these tables.
        var tables = ServerTables(stage.Combat.Tables);
        extendServer?.Invoke(tables);
        // Dice has a fixed seed, so the server starts from the same random sequence in every run.
        stage.m_server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = stage.m_folder,
            DesignData = tables,
            Dice = new Random(5),
            Time = serverTime ?? TimeProvider.System,
        },
            TestContext.Current.CancellationToken);
        stage.m_http = new HttpClient { BaseAddress = stage.m_server.BaseAddress };
        // The server must already be running here, since Forward sends to m_http, whose base
        // address is the server's.
        stage.m_proxy = new OnlineFakeListener(stage.Forward);
        // Game requests go to the proxy, where they can be counted, refused or held; chat connects
        // straight to the server and bypasses all that.
        OnlineSettings.Current = new OnlineSettings
        {
            ServerAddress = stage.m_proxy.BaseAddress,
            ErrorLogAddress = stage.m_proxy.LogAddress,
            ChatAddress = stage.m_server.ChatEndPoint.ToString(),
        };
        // Login sends real requests, so it has to follow the address settings.
        stage.Login();
        return stage;
    }

    /// <summary>How many times the game posted a request of this path.</summary>
    public int Posts(string path) => m_proxy!.Requests.Count(p => p.Path.TrimStart('/') == path);

    (int Status, string Body) Forward(OnlineFakeListener.Post post)
    {
        // Keys in Refusals and Holds have no leading slash, so "/rank/getBossRank" is looked up as
        // "rank/getBossRank".
        var path = post.Path.TrimStart('/');
        // A refused request never reaches the server, so nothing changes there. The HTTP status is
        // still 200 and only the envelope carries 99. With a count of 2, two requests are refused
        // and the third is forwarded.
        if (Refusals.TryGetValue(path, out var left) && left > 0)
        {
            Refusals[path] = left - 1;
            return (200, OnlineHarness.Envelope(99));
        }
        // Blocks this request without a time limit until the test, or Dispose at the end, sets the
        // gate. Only then is it forwarded, so the server has not acted on a held request.
        if (Holds.TryGetValue(path, out var gate)) gate.Wait();
        using var content = new StringContent(post.Body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = m_http!.PostAsync(path, content).GetAwaiter().GetResult();
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    public World World => Combat.Host.World;

    public PlayerGameInfo Info => PlayerGameInfo.Instance!;

    /// <summary>
    /// Searched anew on each access because loading a scene replaces the mode; null while none is
    /// loaded or another kind of mode runs.
    /// </summary>
    public GameModeAdventure? Mode => World.FindFirst<GameModeAdventure>();

    /// <summary>
    /// IGPT_Ready also stands for "no adventure loaded", so check Mode as well where that matters.
    /// </summary>
    public InGamePhaseType Phase => Mode?.GetCurrentInGamePhaseType() ?? InGamePhaseType.IGPT_Ready;

    /// <summary>
    /// Returns the play phase object whichever phase is current, but needs a loaded adventure and
    /// throws without one.
    /// </summary>
    public InGamePhasePlayAdventureStage Play => (InGamePhasePlayAdventureStage)Mode!.GetGameModePahse(InGamePhaseType.IGPT_Play)!;

    public UnitPlayer Hero => Mode!.GetUnitManager().GetPlayer()!;

    /// <summary>
    /// The result is a new list, so a caller may kill its monsters while looping over it.
    /// </summary>
    public List<Unit> LivingMonsters() => [.. Mode!.GetUnitManager().GetMonsters().Where(m => m.IsActive() && !m.IsDead())];

    /// <summary>
    /// Null covers three cases: nothing registered under the id, a screen of another type, and a
    /// screen that is not open.
    /// </summary>
    public T? Screen<T>(UI_ID id) where T : UIPopUp => PopUpManager.Instance?.GetPopUpUI(id) is T screen && screen.IsOpened() ? screen : null;

    /// <summary>Steps frames until the condition holds; the network answers on other threads, so each frame yields a moment.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 6000)
    {
        // The condition is checked before the first step, so one that already holds costs no
        // frame. It runs once per frame, which lets callers put an action such as a kill inside
        // it. Either limit, the frame count or sixty seconds of real time, fails the test with the
        // given text.
        var clock = Stopwatch.StartNew();
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < maxFrames && clock.Elapsed < TimeSpan.FromSeconds(60), "Timed out waiting for " + what);
            Combat.Host.Step();
            // Sleeps on frames 0, 4, 8 and so on, which gives other threads time without slowing
            // every frame.
            if (i % 4 == 0) Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps without ever sleeping, so it suits simulated time; to wait for a network reply use
    /// Until.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Combat.Host.Step();
    }

    /// <summary>From the title's start tap: the current adventure stage through "Loading" to the first frame of play.</summary>
    public void EnterFromTitle()
    {
        // The stage to enter has to be chosen before the loading scene starts.
        Info.SetChangeStageIndex(GlobalFunction.GetAdventureStageDataByCount(Info.GetDoingAdventureStageCount()));
        World.SceneLoader.LoadAsync(LoadingScene.Name);
        Until(() => Mode is not null && Phase == InGamePhaseType.IGPT_Play, "the stage to start");
    }

    /// <summary>Kills what stands of the wave, one monster after another as they appear, until <paramref name="kills"/> have fallen.</summary>
    public void Kill(int kills)
    {
        // The target is absolute: with 1 kill already counted, Kill(2) waits for 3.
        var target = Play.GetClearMonsterCount() + kills;
        Until(() =>
        {
            // Checked before striking as well as after, so a count that rose during the last step
            // does not cost another monster its life. At most one monster falls per frame, and
            // none standing simply means waiting for the next spawn.
            if (Play.GetClearMonsterCount() >= target) return true;
            LivingMonsters().FirstOrDefault()?.OnDead();
            return Play.GetClearMonsterCount() >= target;
        }, kills + " kills");
    }

    /// <summary>Reaches the kill target of a stage without a boss and takes the victory screen's OK.</summary>
    public void ClearStage()
    {
        // Only the remaining kills are asked for: with a target of 3 and 1 already counted, two
        // more fall.
        var target = ((rtDataAdventureStage)Info.GetDataStage()!).m_ClearMonsterCount;
        Kill(target - Play.GetClearMonsterCount());
        AcceptVictory();
    }

    public void AcceptVictory()
    {
        Until(() => Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY) is not null, "the victory screen");
        Screen<UIStageVictory>(UI_ID.UI_STAGE_VICTORY)!.Close();
        // The cleared stage has a kill count above zero, so a count of zero in the play phase,
        // with no change under way, marks the new stage.
        Until(() => Phase == InGamePhaseType.IGPT_Play && Play.GetClearMonsterCount() == 0 && !Mode!.IsChangingStage(), "the next stage");
    }

    /// <summary>
    /// Two exchanges in sequence: the token reply supplies the uid that the login needs. A reply
    /// that never comes ends in Until's timeout, naming the step that failed.
    /// </summary>
    void Login()
    {
        var net = WebNetwork.Instance!;
        string? status = null, snapshot = null;
        net.OnSendPlayerToken("install-0123456789abcdef0123456789abcdef", d => status = d, null);
        Until(() => status is not null, "the player token");
        Assert.True(JsonParser.TryParseObject(status!, out var obj));
        net.OnSendLogin(obj["uid"]!.ValueText, "Walker", PlatformType.PT_PlayStore, DeviceType.DT_AOS, d => snapshot = d, null, null);
        Until(() => snapshot is not null, "the login");
        // The login snapshot becomes the player's state here, and the flag below is set by hand
        // because no title screen runs.
        Assert.True(Info.SetMyInfo(snapshot!));
        Info.m_bTitleLoaded = true;
    }

    /// <summary>The server's own registry: the rows an account needs, and the three stages under the client's indexes.</summary>
    static rtDataMethod ServerTables(PlayerStateTables client)
    {
        // A registry of its own, so the server and client share no row objects; only the stage
        // indexes are taken from the client.
        var m = new rtDataMethod();
        m.Init();
        // Throws when a row cannot be allocated, so a bad table or index fails during setup with
        // the reported error.
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData =>
            (T)(m.Alloc(table, index, out var error) ?? throw new InvalidOperationException(error.ToString()));
        // The stages below pay 150, 100 and 100 experience, giving running sums of 150, 250 and
        // 350: the first passes the total of 100 and the third passes 300.
        foreach (var (level, total) in new[] { (1, 100UL), (2, 300UL), (3, 1000UL) })
        {
            var exp = Add<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel, level);
            (exp.m_CharLevel, exp.m_AccrueExp) = (level, total);
        }
        var unit = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, 10001);
        unit.m_LimiteLevel = 3;
        Add<rtDataCharacter>(rtDataEnum.TABLE.Character, OnlineServerTables.StartingHero).AppendLinkData("linkPlayerUnit", unit);
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, OnlineServerTables.HpPotion).m_eGameItemType = Type.GameItemType.GIT_HP_Posion;
        var sword = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, 30001);
        (sword.m_eEquipType, sword.m_BaseAbilityMin, sword.m_BaseAbilityMax) = (Type.EquipType.ET_Sword, 10, 20);
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1001).m_eCurrencyType = Type.CurrencyType.CT_Dia;
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002).m_eCurrencyType = Type.CurrencyType.CT_Gold;
        (int Gold, int Exp, int Drops, Type.BossType Boss)[] rewards = [(50, 150, 2, Type.BossType.BT_None), (60, 100, 1, Type.BossType.BT_Boss), (70, 100, 1, Type.BossType.BT_None)];
        // Reward entries follow stage order, so BT_Boss falls on the middle stage, the same one
        // that has the boss on the client.
        for (var i = 0; i < 3; i++)
        {
            var row = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, client.Stages[i].Index);
            (row.m_GoldRewardCount, row.m_ExpRewardCount, row.m_DropRewardCount, row.m_LimitLevel, row.m_eBossType) =
                (rewards[i].Gold, rewards[i].Exp, rewards[i].Drops, 1, rewards[i].Boss);
            (row.m_BossRewardCount, row.m_BossRegenTime) = (1, 3600);
        }
        return m;
    }

    /// <summary>A level of the stage's layout (a start group, then the wave group again and again) on the first map.</summary>
    public void AddLevel(string name) => m_resources["Info/Level/" + name] = LevelFile(name, MapA);

    /// <summary>
    /// Group 1 leads to group 2, and group 2 names itself as next, so waves repeat for as long as
    /// the stage needs kills.
    /// </summary>
    static byte[] LevelFile(string name, string scene)
    {
        var level = new LevelInfo { m_strLevelInfoName = name, m_strSceneName = "Scenes/" + scene + ".scene" };
        var start = new SpawnGroup { m_nIndex = 1 };
        start.m_listSpawn.Add(new Spawn { m_vPos = Vector3.Zero, m_vDir = Vector3.Forward, m_fScale = 1f });
        start.m_listNextIndex.Add(2);
        var wave = new SpawnGroup { m_nIndex = 2 };
        // All three spawns lie straight ahead of the hero's start and face back towards it.
        foreach (var d in WaveDistances) wave.m_listSpawn.Add(new Spawn { m_nIndex = 0, m_vPos = new Vector3(0f, 0f, d), m_vDir = Vector3.Back, m_fScale = 1f });
        wave.m_listNextIndex.Add(2);
        level.m_listSpawnGroup.Add(start);
        level.m_listSpawnGroup.Add(wave);
        // The serializer writes to a path, so the bytes go through a temporary file, which is
        // deleted even if saving or reading throws.
        var path = Path.GetTempFileName();
        try
        {
            SerializerLib.SaveToBinaryJson(path, level, true, false);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The power-saving screen as the stack sees it: over the stage, without pausing it, a tap to come back.</summary>
    public sealed class PowerSavingScreen : UIPopUp, IUIPowerSaving
    {
        /// <summary>
        /// Holds the callback given to SetEvent, so a test can invoke it in place of a tap.
        /// </summary>
        public Action? OnTap;

        protected override void OnCreate()
        {
            base.OnCreate();
            // Set after the base call, so nothing the base does on creation can override it.
            m_bGamePause = false;
        }

        public override int GetPopUIID() => (int)UI_ID.UI_POWERSAVING;

        public override void SetLocalize()
        {
        }

        public void SetEvent(Action? onClick) => OnTap = onClick;

        public void SetInfo(Component? cameraManager)
        {
        }
    }

    /// <summary>
    /// The camera is disabled but still handed to GameCameraManager, so camera logic has a
    /// transform to work on.
    /// </summary>
    static void MapScene(Scene scene)
    {
        var rig = new SceneObject("Camera");
        var camera = rig.AddComponent<EngineCamera>();
        camera.Enabled = false;
        rig.AddComponent<GameCameraManager>().m_Camera = camera;
        new SceneObject("MapManager").AddComponent<MapManager>();
    }

    /// <summary>
    /// Builds new templates on each enumeration; their names become the cache keys.
    /// </summary>
    static IEnumerable<Template> Screens()
    {
        yield return new UIScreenBuilder("UI_BossSpawn", typeof(UIBossSpawn)).Template;
        yield return new UIScreenBuilder("UI_StageVictory", typeof(UIStageVictory)).Template;
        yield return new UIScreenBuilder("UI_StageDefeat", typeof(UIStageDefeat)).Template;
        yield return new UIScreenBuilder("UI_Lobby", typeof(UI_Lobby)).Template;
        yield return new UIScreenBuilder("UI_Loading", typeof(UILoading)).Template;
        yield return new UIScreenBuilder("UI_PowerSaving", typeof(PowerSavingScreen)).Template;
        // The message box needs its title and description fields bound to labels; the other
        // screens are used as the builder makes them.
        var box = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        box.Set("m_textTitle", box.Label("Title")).Set("m_textDescription", box.Label("Description"));
        yield return box.Template;
    }

    public void Dispose()
    {
        WebNetwork.MessageBox = null;
        WebNetwork.OnGotoTitle = m_gotoTitle;
        DesignDataSettings.Resources = m_savedResources;
        ClientPrefs.Store = m_savedPrefs;
        Combat.Dispose();
        // Gates open before the proxy is disposed, because a held request is still blocked inside
        // Forward. The proxy then goes before the client and server it forwards to, and the data
        // folder is deleted last, once the server has stopped using it.
        foreach (var gate in Holds.Values) gate.Set();
        m_proxy?.Dispose();
        m_http?.Dispose();
        m_server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        OnlineSettings.Current = new OnlineSettings();
        Directory.Delete(m_folder, recursive: true);
    }
}
