namespace Qirvane.Game.Online.Sdk.OndrelTool;

/// <summary>A phone's system key held this frame.</summary>
public enum AndroidKeyReult
{
    AKR_None = 0,
    AKR_Home = 1,
    AKR_Back = 2,
    AKR_Menu = 3,
}
