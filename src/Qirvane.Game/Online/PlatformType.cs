namespace Qirvane.Game.Online;

/// <summary>The store the game was installed from, as the login sends it.</summary>
public enum PlatformType : byte
{
    PT_None = 0,
    PT_PlayStore = 1,
    PT_AppStore = 2,
}
