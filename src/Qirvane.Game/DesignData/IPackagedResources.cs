namespace Qirvane.Game.DesignData;

/// <summary>Resources packaged with the game, read as raw bytes by a path without extension.</summary>
public interface IPackagedResources
{
    /// <summary>The bytes of the resource, or null when there is none of that name.</summary>
    byte[]? Load(string name);
}
