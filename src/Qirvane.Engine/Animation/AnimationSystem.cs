/*
 * Advances a world's running animation components once per frame. Controllers and clip players
 * reach the world's instance through Of, add themselves when they activate or start playing, and
 * remove themselves on deactivation. Run then steps the three lists with the same clock delta.
 */
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Frame step 6 for animation: controllers, clip players and cut-scenes advance by the frame time. One per world,
/// made when the first of them starts running.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly RunList<AnimationController> m_controllers = new();
    readonly RunList<ClipPlayer> m_clipPlayers = new();
    readonly RunList<CutscenePlayer> m_cutscenes = new();

    internal AnimationSystem() { }

    public FramePhase Phase => FramePhase.Advance;

    public int Order => 0;

    public static AnimationSystem Of(World world)
    {
        if (world.TryGetService<AnimationSystem>() is { } system) return system;
        MotionSystems.Install(world);
        return world.GetService<AnimationSystem>();
    }

    public void Run(World world)
    {
        var seconds = world.Clock.DeltaTime;
        // The order matters: controllers pose first, so a clip player sharing a bone with one
        // writes its pose afterwards in the same frame. Passing the seconds as an argument lets
        // the lambdas stay static and capture nothing.
        m_controllers.ForEach(seconds, static (c, s) => c.Advance(s), "animation");
        m_clipPlayers.ForEach(seconds, static (c, s) => c.Advance(s), "clip player");
        m_cutscenes.ForEach((double)seconds, static (c, s) => c.Advance(s), "cut-scene");
    }

    internal void Add(AnimationController controller) => m_controllers.Add(controller);

    internal void Remove(AnimationController controller) => m_controllers.Remove(controller);

    internal void Add(ClipPlayer player) => m_clipPlayers.Add(player);

    internal void Remove(ClipPlayer player) => m_clipPlayers.Remove(player);

    internal void Add(CutscenePlayer player) => m_cutscenes.Add(player);

    internal void Remove(CutscenePlayer player) => m_cutscenes.Remove(player);
}
