using Qirvane.Engine.Core;
using Qirvane.Engine.Input;

namespace Qirvane.Game.Foundation.OndrelTool;

/// <summary>How long one key has been held, counted on the frame time.</summary>
public sealed class KeyPress(Key key)
{
    public readonly Key m_eKey = key;
    public float m_PressTime;

    public void Update(World world)
    {
        m_PressTime = EditorInput.Of(world)?.Held(m_eKey) == true ? m_PressTime + world.Clock.DeltaTime : 0f;
    }

    public Key GetKey() => m_eKey;

    public float PressTime() => m_PressTime;
}
