using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// A written container and the registry it loaded back into, for checks that read the built data, with the source
/// file and line of every row.
/// </summary>
public sealed record TableBuildResult(byte[] Bytes, rtDataMethod Loaded, IReadOnlyDictionary<(rtDataEnum.TABLE Table, int Index), TableSource> Sources)
{
    public TableBuildResult(byte[] bytes, rtDataMethod loaded) : this(bytes, loaded, new Dictionary<(rtDataEnum.TABLE, int), TableSource>())
    {
    }

    /// <summary>Where a loaded row was written; <see cref="TableSource.None"/> for one unknown here.</summary>
    public TableSource SourceOf(rtData row) => Sources.GetValueOrDefault((row.Table, row.Index), TableSource.None);
}
