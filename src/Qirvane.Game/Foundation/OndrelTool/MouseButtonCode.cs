namespace Qirvane.Game.Foundation.OndrelTool;

/// <summary>A mouse button, or none.</summary>
public enum MouseButtonCode
{
    MBC_NONE = 0,
    MBC_LEFT = 1,
    MBC_RIGHT = 2,
    MBC_MIDDLE = 3,
}
