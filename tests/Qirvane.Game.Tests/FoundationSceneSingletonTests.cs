/*
 * Checks how `SceneSingleton` finds, creates, keeps and gives up its one instance per type. Three
 * small nested managers stand for the ordinary case, a type that overrides the quit notice, and a
 * type that asks for itself while being created. The instances are held in static state and looked
 * up in `World.Current`, so the constructor resets the statics before it installs a new world, and
 * `Dispose` resets them again. A log recorder catches the messages that tell adoption, duplication
 * and quitting apart.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

/// <summary>
/// The statics and `World.Current` belong to the whole process; tests in one collection don't run
/// in parallel, which keeps them from replacing each other's world.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class FoundationSceneSingletonTests : IDisposable
{
    sealed class AudioBoard : SceneSingleton<AudioBoard>
    {
        /// <summary>
        /// Counts the create hook, so a second creation would show as 2.
        /// </summary>
        public int Created;

        protected override void OnCreate() => Created++;
    }

    /// <summary>Overrides the quit notice without the base, so it goes on being found while the quit runs.</summary>
    sealed class ArchiveShelf : SceneSingleton<ArchiveShelf>
    {
        protected override void OnQuit() { }
    }

    /// <summary>Asks for itself in its own create hook.</summary>
    sealed class SelfAsking : SceneSingleton<SelfAsking>
    {
        public SelfAsking? SeenInCreate;

        protected override void OnCreate() => SeenInCreate = Instance;
    }

    readonly World m_world;
    readonly LogRecorder m_log = new();

    public FoundationSceneSingletonTests()
    {
        SceneSingletonStatics.ResetAll();
        m_world = new World();
        World.Current = m_world;
        // An empty scene is enough, since loading it only has to take the current one away.
        m_world.SceneLoader.Register("Next", _ => { });
    }

    public void Dispose()
    {
        m_log.Dispose();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>
    /// Asks for the scene and then runs one frame of 25 ms, so the checks that follow see the world
    /// after the change.
    /// </summary>
    void LoadNextScene()
    {
        m_world.SceneLoader.Load("Next");
        m_world.Step(0.025);
    }

    [Fact]
    public void First_use_creates_one_survivor_and_later_uses_return_it_silently()
    {
        var board = AudioBoard.Instance;
        Assert.NotNull(board);
        Assert.Equal("(singleton) " + typeof(AudioBoard).FullName, board.SceneObject.Name);
        Assert.Equal(1, board.Created);
        // Creation may log; clearing here means the later empty check covers just the scene change
        // and the second use.
        m_log.Clear();
        LoadNextScene();
        Assert.Same(board, AudioBoard.Instance);
        Assert.True(Component.Alive(board));
        Assert.Empty(m_log);
        Assert.True(AudioBoard.IsInited());
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_adopted()
    {
        var holder = new SceneObject("Audio", m_world);
        var placed = holder.AddComponent<AudioBoard>();
        Assert.Same(placed, AudioBoard.Instance);
        // The message ends with the holder's name, which shows that the placed object was used and
        // no new one made.
        Assert.Contains((LogLevel.Info, "[Singleton] Using instance already created: Audio"), m_log);
        LoadNextScene();
        Assert.Same(placed, AudioBoard.Instance);
    }

    [Fact]
    public void Two_placed_managers_log_once_and_the_first_is_kept()
    {
        var first = new SceneObject("A", m_world).AddComponent<AudioBoard>();
        var second = new SceneObject("B", m_world).AddComponent<AudioBoard>();
        Assert.Same(first, AudioBoard.Instance);
        // Asked a second time on purpose: the single error below shows that the duplicate is
        // reported once and not on each use.
        Assert.Same(first, AudioBoard.Instance);
        Assert.Single(m_log, e => e.Level == LogLevel.Error && e.Text.Contains("there should never be more than 1 singleton"));

        // The duplicate going leaves the slot alone.
        SceneObject.Destroy(second.SceneObject);
        m_world.Step(0.025);
        Assert.Same(first, AudioBoard.Instance);
    }

    [Fact]
    public void A_destroyed_manager_is_replaced_on_next_use()
    {
        var board = AudioBoard.Instance!;
        SceneObject.Destroy(board.SceneObject);
        // The frame lets the destruction take effect before the slot is asked again.
        m_world.Step(0.025);
        var fresh = AudioBoard.Instance;
        Assert.NotNull(fresh);
        Assert.NotSame(board, fresh);
    }

    [Fact]
    public void After_the_quit_only_a_warning_comes_back()
    {
        var board = AudioBoard.Instance!;
        var shelf = ArchiveShelf.Instance!;
        m_world.Quit();
        // Clears what the quit itself logged, so the warning found below comes from the request
        // after it.
        m_log.Clear();
        Assert.Null(AudioBoard.Instance);
        // The old component reference still answers after the quit, so code holding one can ask
        // whether the application is ending.
        Assert.True(board.IsApplicationIsQuitting());
        Assert.Contains(m_log, e => e.Level == LogLevel.Warning && e.Text.Contains("already destroyed on application quit"));

        // This type's quit notice skips the base: it is still found, and made anew once its object is gone.
        Assert.False(shelf.IsApplicationIsQuitting());
        Assert.NotNull(ArchiveShelf.Instance);
    }

    [Fact]
    public void The_new_manager_finds_itself_during_its_own_creation()
    {
        var manager = SelfAsking.Instance;
        Assert.NotNull(manager);
        // The slot must be filled before the create hook runs; otherwise the hook would get null
        // or start a second creation.
        Assert.Same(manager, manager.SeenInCreate);
    }

    [Fact]
    public void Outside_play_nothing_is_created()
    {
        m_world.IsPlaying = false;
        Assert.Null(AudioBoard.Instance);
        // The null alone wouldn't show that no object was left behind, so the scene's roots are
        // checked too.
        Assert.Empty(m_world.Scenes[0].Roots);
    }
}
