namespace Qirvane.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>Unloads every loaded scene (survivors stay).</summary>
    Single,

    /// <summary>Loads on top of the loaded scenes.</summary>
    Additive,
}
