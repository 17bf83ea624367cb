namespace Qirvane.Game.Online;

/// <summary>The kind of device, as the login sends it.</summary>
public enum DeviceType : byte
{
    DT_PC = 0,
    DT_AOS = 1,
    DT_IOS = 2,
}
