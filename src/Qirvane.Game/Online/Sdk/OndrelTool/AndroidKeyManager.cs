using Qirvane.Engine.Core;
using Qirvane.Engine.Input;

namespace Qirvane.Game.Online.Sdk.OndrelTool;

/// <summary>The phone's Home, Back (Escape) and Menu keys; other platforms have none of them.</summary>
public static class AndroidKeyManager
{
    public static AndroidKeyReult CheckKey()
    {
        if (!OperatingSystem.IsAndroid() || World.CurrentOrNull is not { } world || EditorInput.Of(world) is not { } input)
            return AndroidKeyReult.AKR_None;
        if (input.Held(Key.Home)) return AndroidKeyReult.AKR_Home;
        if (input.Held(Key.Escape)) return AndroidKeyReult.AKR_Back;
        if (input.Held(Key.Menu)) return AndroidKeyReult.AKR_Menu;
        return AndroidKeyReult.AKR_None;
    }
}
