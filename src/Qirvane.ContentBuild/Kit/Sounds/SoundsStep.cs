using Qirvane.ContentBuild.Archives;
using Qirvane.ContentBuild.Kit.Sounds.Music;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Audio;

namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>
/// Renders every sound and track of the catalogues to 16-bit waves: the title music into the built-in "Sound/BGM",
/// everything else into the sound archive's staging folder. Tracks render side by side.
/// </summary>
public sealed class SoundsStep : BuildStep
{
    public const string BuiltInMusicFolder = "Sound/BGM";

    public override string Name => "sounds";

    // The sounds are described in code: the build's own assembly is their source.
    public override IEnumerable<string> Inputs(BuildContext context) => [typeof(SoundsStep).Assembly.Location];

    public override void Run(BuildContext context)
    {
        var folder = Staging.Fresh(context, Staging.SoundArchive);
        var jobs = new List<(string Path, Func<byte[]> Render)>();
        foreach (var track in MusicCatalogue.All)
        {
            var style = track;
            var path = style.Name == MusicCatalogue.Title
                ? context.Output([.. BuiltInMusicFolder.Split('/'), style.Name + WaveFile.Extension])
                : Path.Combine(folder, style.Name + WaveFile.Extension);
            // Music is long: four bits a sample keep the download small; the short sounds stay 16-bit.
            jobs.Add((path, () => ImaAdpcm.Write(Composer.Render(style), 1, SoundBuffer.Rate)));
        }
        foreach (var (name, make) in SoundCatalogue.Effects)
        {
            var render = make;
            jobs.Add((Path.Combine(folder, name + WaveFile.Extension), () => render().ToWave()));
        }
        // The tracks are listed first, so that the short sounds fill in round them rather than a track starting last.
        Parallel.ForEach(jobs, job => BuildContext.WriteAtomically(job.Path, job.Render()));
    }
}
