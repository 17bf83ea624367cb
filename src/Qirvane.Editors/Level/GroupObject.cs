using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level;

/// <summary>The marker of a spawn group: a translucent disc round its spawns, yellow, lighter or blue when selected.</summary>
public class GroupObject : ToolObject
{
    public static readonly Colour NotSelected = Of(255, 255, 0, 100);
    public static readonly Colour SelectedFirst = Of(255, 255, 124, 100);
    public static readonly Colour SelectedOther = Of(124, 124, 255, 100);

    public SpawnGroup? m_SpawnGourp;

    public void SetSelect(bool bSelect) =>
        ChangeColor(!bSelect ? NotSelected : m_SpawnGourp?.m_nIndex == 1 ? SelectedFirst : SelectedOther);

    static Colour Of(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
