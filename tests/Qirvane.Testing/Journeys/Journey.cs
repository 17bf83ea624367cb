using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Server;
using Qirvane.StandIns;

namespace Qirvane.Testing.Journeys;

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
    readonly Stopwatch m_real = Stopwatch.StartNew();
    double m_jumped;
    double? m_heldAt;
    HeadlessHost? m_host;
    World m_world = null!;
    Action m_step = null!;
    IHand m_hand = null!;
    GameServer? m_server;
    OnlineSettings? m_joined;
    string? m_content;
    InputState? m_input;
    Func<Uri, Uri>? m_route;
    bool m_ownsFolder;
    NewAccountSettings m_newAccount = new();

    // The server's dice: fixed, so that a journey sees the same drops and draws every time.
    int m_dice = 7;

    Journey(string dataFolder, FakeTimeProvider clock)
    {
        DataFolder = dataFolder;
        m_clock = clock;
    }

    public string DataFolder { get; }

    /// <summary>The coupon codes the server of the next start accepts.</summary>
    public IReadOnlyList<CouponSettings> Coupons { get; init; } = [];

    /// <summary>The server of this run, in this process.</summary>
    public GameServer Server => m_server ?? throw new InvalidOperationException("This game joined a server of another process.");

    /// <summary>Where this game finds its server, its chat and its content: another game can join them.</summary>
    public OnlineSettings Addresses => OnlineSettings.Current;

    public World World => m_world;

    /// <summary>Set when the game asked to be started again (the title's way back, a withdrawal).</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>
    /// A new game on a fresh data folder, or on the one given; a new account there starts with <paramref name="newAccount"/>,
    /// and the server offers <paramref name="coupons"/>. <paramref name="route"/> turns the game server's address into the
    /// one the game is to use (a proxy's), for every start of this journey.
    /// </summary>
    public static Journey Start(string? dataFolder = null, NewAccountSettings? newAccount = null, IReadOnlyList<CouponSettings>? coupons = null,
        Func<Uri, Uri>? route = null, int dice = 7)
    {
        if (!JourneyContent.HasArchives) Assert.Skip("The content build has made no archives yet: the game has nothing to download.");
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("qirvane-journey-").FullName;
        var journey = new Journey(dataFolder, new FakeTimeProvider(s_firstDay))
        {
            m_ownsFolder = owns,
            m_newAccount = newAccount ?? new NewAccountSettings(),
            Coupons = coupons ?? [],
            m_route = route,
            m_dice = dice,
        };
        journey.BootHeadless();
        return journey;
    }

    /// <summary>
    /// A new headless game on the data folder given that plays against the server of another process at
    /// <paramref name="addresses"/>, with the content built in <paramref name="content"/>: a second player beside a first.
    /// </summary>
    public static Journey Join(OnlineSettings addresses, string content, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var journey = new Journey(dataFolder, new FakeTimeProvider(s_firstDay)) { m_joined = addresses, m_content = content };
        journey.BootHeadless();
        return journey;
    }

    /// <summary>
    /// A game in a world a host of its own steps (a real window), clicked by <paramref name="hand"/>: new on a fresh data
    /// folder, or going on from the one given; <paramref name="route"/> as for <see cref="Start"/>.
    /// </summary>
    public static Journey Attach(World world, Action step, IHand hand, NewAccountSettings? newAccount = null, string? dataFolder = null,
        IReadOnlyList<CouponSettings>? coupons = null, Func<Uri, Uri>? route = null)
    {
        if (!JourneyContent.HasArchives) Assert.Skip("The content build has made no archives yet: the game has nothing to download.");
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("qirvane-journey-").FullName;
        var journey = new Journey(dataFolder, new FakeTimeProvider(s_firstDay))
        {
            m_ownsFolder = owns,
            m_newAccount = newAccount ?? new NewAccountSettings(),
            Coupons = coupons ?? [],
            m_route = route,
        };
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
        m_input = input;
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
        var content = m_content ?? JourneyContent.Output;
        OnlineSettings.Current = m_joined ?? StartServer();
        ContentSettings.AssetBundleURL = OnlineSettings.Current.ContentAddress;

        TimeManager.Device = m_clock;
        var device = DeviceServices.Of(World);
        device.Language = SystemLanguage.English;
        device.RestartHandler = () => RestartRequested = true;
        device.QuitHandler = () => RestartRequested = true;
        CanvasRegistry.For(World);
        Qirvane.Desktop.Hosting.LocalServiceSetup.Install(World, DataFolder, () => RestartRequested = true);
        GameBoot.Install(World, content, DataFolder);
        GameBoot.Start(World);
    }

    OnlineSettings StartServer()
    {
        var server = GameServer.StartAsync(Options()).GetAwaiter().GetResult();
        m_server = server;
        return new OnlineSettings
        {
            ServerAddress = (m_route?.Invoke(server.BaseAddress) ?? server.BaseAddress).ToString(),
            ErrorLogAddress = server.ErrorLogAddress.ToString(),
            ChatAddress = $"{server.ChatEndPoint.Address}:{server.ChatEndPoint.Port}",
            ContentAddress = server.ContentAddress.ToString(),
        };
    }

    /// <summary>Quits the game and starts a new one on the same data folder, as a player does.</summary>
    public void Restart() => Restart(null);

    /// <summary>
    /// Quits, lets <paramref name="whileShut"/> work on the server's data folder while nothing runs (a session that
    /// went on elsewhere), and starts again.
    /// </summary>
    public void Restart(Action<ServerOptions>? whileShut)
    {
        if (m_host is null) throw new InvalidOperationException("Only a headless game restarts inside a journey.");
        Stop();
        whileShut?.Invoke(Options());
        BootHeadless();
    }

    ServerOptions Options() => new()
    {
        DataDirectory = Path.Combine(DataFolder, "server"),
        ContentDirectory = JourneyContent.Archives,
        DesignDataFile = Path.Combine(JourneyContent.Output, "info", "TemplateData.bytes"),
        Time = m_clock,
        Dice = new Random(m_dice),
        NewAccount = m_newAccount,
        Coupons = Coupons,
    };

    /// <summary>
    /// Quits the game, changes the player's account on the server's disk as a long time of play would have, and starts
    /// again on the same data folder: for journeys that need a player who has come far.
    /// </summary>
    public void RestartWith(Action<Qirvane.Server.Accounts.Account> edit)
    {
        var uid = PlayerGameInfo.Instance?.GetUID() ?? throw new InvalidOperationException("Nobody has logged in yet.");
        Restart(options =>
        {
            using var store = Qirvane.Server.Storage.Database.Open(options.DataDirectory).Begin(m_clock.GetUtcNow().UtcDateTime);
            edit(store.FindAccountByUid(uid) ?? throw new InvalidOperationException($"The server has no account '{uid}'."));
            store.Commit();
        });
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
        if (m_heldAt is null) m_clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        m_step();
    }

    /// <summary>
    /// Moves the clock on at once, as a player does who comes back later, or who leaves the game alone; the next frame
    /// sees the new time (in a real window too, whose frames are timed by <see cref="WindowSeconds"/>).
    /// </summary>
    public void Advance(TimeSpan time)
    {
        m_clock.Advance(time);
        m_jumped += time.TotalSeconds;
    }

    /// <summary>
    /// Runs <paramref name="still"/> with the game's time standing: frames are drawn and answer input, but no time
    /// passes in them, so that nothing that counts down (a notice's close, a presentation, an automatic choice) moves on.
    /// </summary>
    public void Hold(Action still)
    {
        if (m_heldAt is not null)
        {
            still();
            return;
        }
        m_heldAt = WindowSeconds();
        var frame = m_host?.FrameSeconds;
        if (m_host is not null) m_host.FrameSeconds = 0;
        try
        {
            still();
        }
        finally
        {
            m_jumped = m_heldAt.Value - m_real.Elapsed.TotalSeconds;
            m_heldAt = null;
            if (m_host is not null) m_host.FrameSeconds = frame!.Value;
        }
    }

    /// <summary>
    /// The time a real window's frames are to be timed by, in seconds: real time as it passes, moved on by each
    /// <see cref="Advance"/>, and standing while the journey holds it (<see cref="Hold"/>).
    /// </summary>
    public double WindowSeconds() => m_heldAt ?? m_real.Elapsed.TotalSeconds + m_jumped;

    /// <summary>The clock's time now.</summary>
    public DateTimeOffset Now => m_clock.GetUtcNow();

    /// <summary>
    /// Plays until the condition holds, at most <paramref name="gameSeconds"/> of game time. The game is given the real
    /// time it takes to play them, however busy the machine (a window's frames come slower, a headless frame takes
    /// longer); only a game clock that stands still for <paramref name="wallSeconds"/> of real time ends the wait early.
    /// </summary>
    public void Until(Func<bool> condition, string what, double gameSeconds = 60, double wallSeconds = 60)
    {
        var start = World.Clock.Time;
        var moved = start;
        var still = Stopwatch.StartNew();
        while (!condition())
        {
            if (World.Clock.Time > moved)
            {
                moved = World.Clock.Time;
                still.Restart();
            }
            if (World.Clock.Time - start >= gameSeconds)
                Assert.Fail($"Waited {World.Clock.Time - start:0.#} s of game time for {what}. On screen: {string.Join(" | ", VisibleTexts())}");
            if (still.Elapsed > TimeSpan.FromSeconds(wallSeconds))
                Assert.Fail($"The game clock stood still for {wallSeconds:0} s of real time, {World.Clock.Time - start:0.#} s into the wait for {what}. " +
                    $"On screen: {string.Join(" | ", VisibleTexts())}");
            Step();
            // Answers come from the server's threads: give them a moment.
            Thread.Sleep(1);
        }
    }

    /// <summary>Plays on for a while of game time, whatever happens.</summary>
    public void Wait(double gameSeconds)
    {
        if (m_heldAt is not null) throw new InvalidOperationException("No game time passes while the journey holds it.");
        var until = World.Clock.Time + gameSeconds;
        while (World.Clock.Time < until)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The label texts the player can see, topmost canvas first, as drawn: without their colour markup.</summary>
    public List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var canvas in ShownCanvases())
            foreach (var label in canvas.GetComponentsInChildren<Label>())
                if (IsVisible(label) && label.Text.Length > 0) texts.Add(label.RichText ? Markup.Parse(label.Text).Text : label.Text);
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
        var targets = FindClickables(label);
        if (targets.Count == 0) throw Fail($"Nothing to click reads '{label}'.");
        // Of the controls that read the label, the first on the screen and not covered where it would be tapped (a
        // list's rows scrolled out of view are covered by what clips them).
        foreach (var target in targets)
        {
            var point = CentreOf(target);
            if (OnScreen(point) && Uncovered(target, point))
            {
                m_hand.Click(this, point);
                return;
            }
        }
        var first = CentreOf(targets[0]);
        throw Fail(OnScreen(first) ? $"'{label}' is covered at {first} by '{TopmostAt(first)?.Name ?? "nothing that takes the pointer"}'."
            : $"'{label}' lies off the screen at {first}.");
    }

    /// <summary>Clicks a widget the journey found itself (a cell of a list, say) at its centre, unless something covers it there.</summary>
    public void Click(Widget target)
    {
        if (!target.IsInteractive || target.Transform is not RectNode || !IsVisible(target)) throw Fail($"'{target.Name}' cannot be clicked.");
        var point = CentreOf(target);
        if (!OnScreen(point)) throw Fail($"'{target.Name}' lies off the screen at {point}.");
        if (TopmostAt(point) is not { } hit || !(hit.Transform == target.Transform || hit.Transform.IsChildOf(target.Transform)))
            throw Fail($"'{target.Name}' is covered at {point} by '{TopmostAt(point)?.Name ?? "nothing that takes the pointer"}'.");
        m_hand.Click(this, point);
    }

    /// <summary>The screen is 1280 x 720 units from the bottom left: anything outside it is out of the player's reach.</summary>
    static bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= 1280f && point.Y <= 720f;

    static Vector2 CentreOf(Component target)
    {
        var node = (RectNode)target.Transform;
        return node.LocalToScreen(node.Rect.Center);
    }

    /// <summary>The visible, interactive button under <paramref name="parent"/> whose label reads <paramref name="label"/> or whose name it is.</summary>
    public Widget? ButtonIn(Component parent, string label)
    {
        foreach (var widget in parent.GetComponentsInChildren<Widget>())
        {
            if (widget is not Button || !widget.IsInteractive || widget.Transform is not RectNode || !IsVisible(widget)) continue;
            if (widget.Name == label) return widget;
            foreach (var text in widget.GetComponentsInChildren<Label>())
                if (IsVisible(text) && text.Text == label) return widget;
        }
        return null;
    }

    /// <summary>Whether <see cref="Click"/> would find <paramref name="label"/> on screen, uncovered.</summary>
    public bool CanClick(string label) =>
        FindClickables(label).Exists(target => OnScreen(CentreOf(target)) && Uncovered(target, CentreOf(target)));

    /// <summary>Whether <see cref="Click(Widget)"/> would reach <paramref name="target"/>: on screen, with nothing over its centre.</summary>
    public bool CanClick(Widget target) =>
        target.IsInteractive && target.Transform is RectNode && IsVisible(target) && OnScreen(CentreOf(target)) && Uncovered(target, CentreOf(target));

    bool Uncovered(Widget target, Vector2 point) =>
        TopmostAt(point) is { } hit && (hit.Transform == target.Transform || hit.Transform.IsChildOf(target.Transform));

    /// <summary>Where each visible, interactive button or field can be clicked: its centre, when nothing else is drawn over it there.</summary>
    public List<(string Name, Vector2 Point)> ClickableTargets()
    {
        var targets = new List<(string, Vector2)>();
        foreach (var canvas in ShownCanvases())
            foreach (var widget in canvas.GetComponentsInChildren<Widget>())
            {
                if (widget is not (Button or TextInput) || !widget.IsInteractive || widget.Transform is not RectNode node || !IsVisible(widget)) continue;
                var point = node.LocalToScreen(node.Rect.Center);
                if (Uncovered(widget, point)) targets.Add((widget.Name, point));
            }
        return targets;
    }

    /// <summary>A click at a point of the screen, whatever is drawn there.</summary>
    public void ClickAt(Vector2 screen) => m_hand.Click(this, screen);

    /// <summary>Presses at one point, moves to another over a few frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        var input = HeadlessInput();
        input.SetPointer(from);
        Step();
        input.SetKey(Key.MouseLeft, true);
        for (var i = 1; i <= frames; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        input.SetKey(Key.MouseLeft, false);
        Step();
    }

    /// <summary>Turns the mouse wheel over a point by some notches (away from the player is positive).</summary>
    public void Wheel(Vector2 at, float notches)
    {
        var input = HeadlessInput();
        input.SetPointer(at);
        input.AddWheel(new Vector2(0f, notches));
        Step();
    }

    /// <summary>Enter, pressed and let go between two frames.</summary>
    public void Enter()
    {
        var input = HeadlessInput();
        input.SetKey(Key.Enter, true);
        input.SetKey(Key.Enter, false);
        Step();
    }

    /// <summary>Typed text goes to the focused field without a click.</summary>
    public void TypeOn(string text) => m_hand.Type(this, text);

    /// <summary>The back key, pressed and let go.</summary>
    public void Back()
    {
        var input = HeadlessInput();
        input.SetKey(Key.Escape, true);
        Step();
        input.SetKey(Key.Escape, false);
        Step();
    }

    InputState HeadlessInput() => m_input ?? throw new InvalidOperationException("Only a headless game takes drags and keys from a journey.");

    /// <summary>Clicks the visible text field (the topmost, when there are several) and types into it.</summary>
    public void Type(string text)
    {
        var field = ShownCanvases().SelectMany(static c => c.GetComponentsInChildren<TextInput>()).FirstOrDefault(f => f.IsInteractive && IsVisible(f))
                    ?? throw Fail("There is no text field to type into.");
        Click(field.Name);
        m_hand.Type(this, text);
    }

    Exception Fail(string message) => new Xunit.Sdk.XunitException($"{message} On screen: {string.Join(" | ", VisibleTexts())}");

    List<Widget> FindClickables(string label)
    {
        var found = new List<Widget>();
        foreach (var canvas in ShownCanvases())
        {
            foreach (var widget in canvas.GetComponentsInChildren<Widget>())
                if (Clickable(widget) && widget.Name == label && !found.Contains(widget)) found.Add(widget);
            // A label names the nearest control around it, not a larger one that holds that control.
            foreach (var text in canvas.GetComponentsInChildren<Label>())
            {
                if (!IsVisible(text) || text.Text != label) continue;
                for (var at = text.Transform; at is not null; at = at.Parent)
                    // A control drawn with no hit area of its own (a tab's look) leaves the tap to the one around it.
                    if (((Widget?)at.SceneObject.GetComponent<Button>() ?? at.SceneObject.GetComponent<TextInput>()) is { } owner && TakesPointer(owner))
                    {
                        if (Clickable(owner) && !found.Contains(owner)) found.Add(owner);
                        break;
                    }
            }
        }
        return found;
    }

    static bool TakesPointer(Widget widget) => widget.SceneObject.GetComponent<Graphic>() is not { } look || look.HitTarget;

    static bool Clickable(Widget widget) => widget is Button or TextInput && widget.IsInteractive && widget.Transform is RectNode && IsVisible(widget);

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
    public static bool IsVisible(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy) return false;
        for (var at = component.Transform; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<OpacityGroup>() is { } group && group.Alpha <= 0.01f) return false;
        return !IsScrolledOut(component);
    }

    /// <summary>Whose middle a scroll viewport above it hides.</summary>
    static bool IsScrolledOut(Component component)
    {
        if (component.Transform is not RectNode { Canvas: { } canvas } node) return false;
        var point = node.LocalToScreen(node.Rect.Center);
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at is not RectNode clip || clip.SceneObject.GetComponent<RectClip>() is null) continue;
            var box = canvas.MatrixOf(clip).Bounds(clip.Rect);
            if (point.X < box.X || point.X > box.X + box.Width || point.Y < box.Y || point.Y > box.Y + box.Height) return true;
        }
        return false;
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
        m_server?.StopAsync().GetAwaiter().GetResult();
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
