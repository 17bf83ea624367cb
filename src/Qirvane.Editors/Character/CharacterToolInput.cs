using Qirvane.Engine.Core;
using Qirvane.Engine.Input;

namespace Qirvane.Editors.Character;

/// <summary>The keyboard and mouse of the editor's world: the host's, or its input system's.</summary>
public static class CharacterToolInput
{
    public static InputState? Of(World world) => world.TryGetService<InputState>() ?? world.FindSystem<InputSystem>()?.State;
}
