using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// Every effect and sound an animation event names is one the kits make: the built animation files (and those the
/// character editor saved) are read back as the game reads them, and a missing name is reported at the file and the
/// number of the state's record.
/// </summary>
public sealed class AnimationEventCheck : IContentCheck
{
    public IEnumerable<string> Inputs(BuildContext context) => Files(context).Append(typeof(AnimationEventCheck).Assembly.Location);

    static IEnumerable<string> Files(BuildContext context)
    {
        var built = context.Output(UnitsStep.AnimationFolder);
        IEnumerable<string> files = Directory.Exists(built) ? Directory.EnumerateFiles(built, "mf_*.bytes").Order(StringComparer.Ordinal) : [];
        return files.Concat(context.SourceFiles(UnitsStep.SavedAnimationFolder, ".bytes"));
    }

    public void Run(BuildContext context) => ContentIndex.Read(context).Report(References(context), context.Problems);

    public static IEnumerable<ContentReference> References(BuildContext context)
    {
        foreach (var file in Files(context))
        {
            var info = new CharacterModelInfo();
            if (!SerializerLib.LoadToBinaryJson(info, File.ReadAllBytes(file), true))
            {
                context.Problems.Add(file, 0, "cannot be read as an animation file");
                continue;
            }
            foreach (var named in AnimationRules.Names(info))
                yield return new ContentReference(named.Kind == AnimationRules.NameKind.Sound ? ReferenceKind.Sound : ReferenceKind.Effect, named.Name, file, named.Record);
        }
    }
}
