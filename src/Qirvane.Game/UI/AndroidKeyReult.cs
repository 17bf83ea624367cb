namespace Qirvane.Game.UI;

/// <summary>The device key a screen is told about.</summary>
public enum AndroidKeyReult
{
    AKR_None = 0,
    AKR_Home = 1,
    AKR_Back = 2,
    AKR_Menu = 3,
}
