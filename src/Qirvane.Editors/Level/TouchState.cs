namespace Qirvane.Editors.Level;

/// <summary>The left button as the level editor sees it.</summary>
public enum TouchState
{
    TS_NONE = 0,
    TS_DOWN = 1,
    TS_UP = 2,
}
