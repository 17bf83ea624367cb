using Qirvane.Engine.Core;
using Qirvane.Engine.Input;

namespace Qirvane.Game.Foundation.OndrelTool;

/// <summary>The input state of a world: the host's service, or that of its input system.</summary>
static class EditorInput
{
    public static InputState? Of(World world) => world.TryGetService<InputState>() ?? world.FindSystem<InputSystem>()?.State;
}
