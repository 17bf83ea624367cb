using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Server;
using Qirvane.StandIns;

namespace Qirvane.Journeys;

/// <summary>
/// The real game, headless, against the real server in this process, on a clock that runs as fast as the frames go.
/// It is played as a person plays it: clicks land on what is drawn where a label or name says, through the canvas's
/// own input. Any logged error, and any raw text key on screen, fails the journey.
/// </summary>
public sealed class Journey : IDisposable
{
    /// <summary>How a click and typing reach the game: straight into its input, or through a real window's.</summary>
    public interface IHand
    {
        void Click(Journey game, Vector2 screen);

        void Type(Journey game, string text);
    }

    static readonly DateTimeOffset s_firstDay = new(2026, 12, 28, 9, 0, 0, TimeSpan.Zero);
    const double FrameSeconds = 1.0 / 40.0;

    readonly FakeTimeProvider m_clock;
    HeadlessHost? m_host;
    World m_world = null!;
    Action m_step = null!;
    IHand m_hand = null!;
    GameServer m_server = null!;
    bool m_ownsFolder;

    Journey(string dataFolder, FakeTimeProvider clock)
    {
        DataFolder = dataFolder;
        m_clock = clock;
    }

    public string DataFolder { get; }

    public World World => m_world;

    /// <summary>Set when the game asked to be started again (the title's way back, a withdrawal).</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>A new game on a fresh data folder, or on the one given.</summary>
    public static Journey Start(string? dataFolder = null)
    {
        if (!JourneyContent.HasArchives) Assert.Skip("The content build has made no archives yet: the game has nothing to download.");
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("qirvane-journey-").FullName;
        var journey = new Journey(dataFolder, new FakeTimeProvider(s_firstDay)) { m_ownsFolder = owns };
        journey.BootHeadless();
        return journey;
    }

    /// <summary>A new game on a fresh data folder in a world a host of its own steps (a real window), clicked by <paramref name="hand"/>.</summary>
    public static Journey Attach(World world, Action step, IHand hand, string? dataFolder = null)
    {
        if (!JourneyContent.HasArchives) Assert.Skip("The content build has made no archives yet: the game has nothing to download.");
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("qirvane-journey-").FullName;
        var journey = new Journey(dataFolder, new FakeTimeProvider(s_firstDay)) { m_ownsFolder = owns };
        journey.m_world = world;
        journey.m_step = step;
        journey.m_hand = hand;
        journey.Boot();
        return journey;
    }

    void BootHeadless()
    {
        m_host = new HeadlessHost(firstScene: "Start");
        m_host.SetDeviceTime(m_clock);
        m_world = m_host.World;
        var host = m_host;
        m_step = () => host.Step();
        var input = new InputState();
        World.SetService(input);
        World.AddSystem(new InputSystem(input));
        m_hand = new InputHand(input);
        Boot();
    }

    /// <summary>Clicks and types straight into the game's input, a frame at a time.</summary>
    sealed class InputHand(InputState input) : IHand
    {
        public void Click(Journey game, Vector2 screen)
        {
            input.SetPointer(screen);
            game.Step();
            input.SetKey(Key.MouseLeft, true);
            game.Step();
            input.SetKey(Key.MouseLeft, false);
            game.Step();
        }

        public void Type(Journey game, string text)
        {
            input.AddText(text);
            game.Step();
        }
    }

    void Boot()
    {
        RestartRequested = false;
        SceneSingletonStatics.ResetAll();
        qirDataManager.ResetForRestart();
        AssetBundleResourceManager.ResetForRestart();
        var content = JourneyContent.Output;
        m_server = GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = Path.Combine(DataFolder, "server"),
            ContentDirectory = JourneyContent.Archives,
            DesignDataFile = Path.Combine(content, "info", "TemplateData.bytes"),
            Time = m_clock,
            Dice = new Random(7),
        }).GetAwaiter().GetResult();
        OnlineSettings.Current = new OnlineSettings
        {
            ServerAddress = m_server.BaseAddress.ToString(),
            ErrorLogAddress = m_server.ErrorLogAddress.ToString(),
            ChatAddress = $"{m_server.ChatEndPoint.Address}:{m_server.ChatEndPoint.Port}",
            ContentAddress = m_server.ContentAddress.ToString(),
        };
        ContentSettings.AssetBundleURL = OnlineSettings.Current.ContentAddress;

        TimeManager.Device = m_clock;
        var device = DeviceServices.Of(World);
        device.Language = SystemLanguage.English;
        device.RestartHandler = () => RestartRequested = true;
        device.QuitHandler = () => RestartRequested = true;
        CanvasRegistry.For(World);
        LocalServices.Install(World, DataFolder, () => RestartRequested = true);
        GameBoot.Install(World, content, DataFolder);
        GameBoot.Start(World);
    }

    /// <summary>Quits the game and starts a new one on the same data folder, as a player does.</summary>
    public void Restart()
    {
        if (m_host is null) throw new InvalidOperationException("Only a headless game restarts inside a journey.");
        Stop();
        BootHeadless();
    }

    /// <summary>One frame; the clock moves on by the frame's length.</summary>
    public void Step()
    {
        Frame();
        ThrowOnRawKeys();
    }

    /// <summary>One frame and nothing of the journey's own checks, for timing the game alone.</summary>
    public void Frame()
    {
        m_clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        m_step();
    }

    /// <summary>Plays until the condition holds, at most <paramref name="gameSeconds"/> of game time (and a minute of real time).</summary>
    public void Until(Func<bool> condition, string what, double gameSeconds = 60)
    {
        var start = World.Clock.Time;
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            if (World.Clock.Time - start >= gameSeconds || wall.Elapsed > TimeSpan.FromMinutes(1))
                Assert.Fail($"Waited {World.Clock.Time - start:0.#} s of game time for {what}. On screen: {string.Join(" | ", VisibleTexts())}");
            Step();
            // Answers come from the server's threads: give them a moment.
            Thread.Sleep(1);
        }
    }

    /// <summary>Plays on for a while of game time, whatever happens.</summary>
    public void Wait(double gameSeconds)
    {
        var until = World.Clock.Time + gameSeconds;
        while (World.Clock.Time < until)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The label texts the player can see, topmost canvas first.</summary>
    public List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var canvas in ShownCanvases())
            foreach (var label in canvas.GetComponentsInChildren<Label>())
                if (IsVisible(label) && label.Text.Length > 0) texts.Add(label.Text);
        return texts;
    }

    public bool Shows(string text) => VisibleTexts().Exists(t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>The text of a key in the language on screen.</summary>
    public static string Text(string key) => qirDataManager.ToLocalize(key);

    /// <summary>
    /// Clicks, at its centre, the visible and interactive widget whose label reads <paramref name="label"/> or whose
    /// name is <paramref name="label"/>. Fails when there is none, or when something else is drawn over it there.
    /// </summary>
    public void Click(string label)
    {
        var target = FindClickable(label) ?? throw Fail($"Nothing to click reads '{label}'.");
        var node = (RectNode)target.Transform;
        var point = node.LocalToScreen(node.Rect.Center);
        if (TopmostAt(point) is not { } hit || !(hit.Transform == target.Transform || hit.Transform.IsChildOf(target.Transform)))
            throw Fail($"'{label}' is covered at {point} by '{TopmostAt(point)?.Name ?? "nothing that takes the pointer"}'.");
        m_hand.Click(this, point);
    }

    /// <summary>Clicks the visible text field (the topmost, when there are several) and types into it.</summary>
    public void Type(string text)
    {
        var field = ShownCanvases().SelectMany(static c => c.GetComponentsInChildren<TextInput>()).FirstOrDefault(f => f.IsInteractive && IsVisible(f))
                    ?? throw Fail("There is no text field to type into.");
        Click(field.Name);
        m_hand.Type(this, text);
    }

    Exception Fail(string message) => new Xunit.Sdk.XunitException($"{message} On screen: {string.Join(" | ", VisibleTexts())}");

    Widget? FindClickable(string label)
    {
        foreach (var canvas in ShownCanvases())
        {
            foreach (var widget in canvas.GetComponentsInChildren<Widget>())
            {
                if (widget is not (Button or TextInput) || !widget.IsInteractive || widget.Transform is not RectNode || !IsVisible(widget)) continue;
                if (widget.Name == label) return widget;
                foreach (var text in widget.GetComponentsInChildren<Label>())
                    if (IsVisible(text) && text.Text == label) return widget;
            }
        }
        return null;
    }

    Graphic? TopmostAt(Vector2 point)
    {
        foreach (var canvas in ShownCanvases())
            if (canvas.Raycast(point) is { } hit) return hit;
        return null;
    }

    List<Canvas> ShownCanvases()
    {
        var shown = CanvasRegistry.For(World).Canvases.Where(static c => c.IsShown).ToList();
        shown.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        return shown;
    }

    /// <summary>Active, and not faded out by any group above it.</summary>
    static bool IsVisible(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy) return false;
        for (var at = component.Transform; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<OpacityGroup>() is { } group && group.Alpha <= 0.01f) return false;
        return true;
    }

    void ThrowOnRawKeys()
    {
        foreach (var canvas in ShownCanvases())
            foreach (var label in canvas.GetComponentsInChildren<Label>())
                if (IsVisible(label) && label.Text.Contains("$strKey_", StringComparison.Ordinal))
                    throw new Xunit.Sdk.XunitException($"'{label.Name}' shows the raw text '{label.Text}'.");
    }

    void Stop()
    {
        m_host?.Dispose();
        m_server.StopAsync().GetAwaiter().GetResult();
        SceneSingletonStatics.ResetAll();
    }

    public void Dispose()
    {
        Stop();
        OnlineSettings.Current = new OnlineSettings();
        TimeManager.Device = TimeProvider.System;
        if (m_ownsFolder) Directory.Delete(DataFolder, recursive: true);
    }
}
