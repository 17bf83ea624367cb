using Qirvane.Engine.Archives;

namespace Qirvane.Game.Content.FileControls;

public sealed partial class CPatchControl
{
    /// <summary>One archive of the manifest stored before this start.</summary>
    public struct BundleInfo
    {
        public string bundlename;
        public string bundlefile;
        public Hash128 hashCode;
    }
}
