using Qirvane.Game.Foundation;

namespace Qirvane.Game.Online;

/// <summary>A second network manager kept for its place among the managers; nothing asks anything of it.</summary>
public sealed class NetworkLib : SceneSingleton<NetworkLib>
{
}
