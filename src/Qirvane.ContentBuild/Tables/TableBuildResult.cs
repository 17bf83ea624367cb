using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>A written container and the registry it loaded back into, for checks that read the built data.</summary>
public sealed record TableBuildResult(byte[] Bytes, rtDataMethod Loaded);
