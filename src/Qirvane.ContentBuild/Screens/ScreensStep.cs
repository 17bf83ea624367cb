using System.Reflection;
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// Builds every screen source directly in content/screens (the files in its sub-folders are pieces to include) into
/// "UI/Popup" or "UI/Prefabs" (the editors' into "Tool/UI/Popup" or "Tool/UI/Prefabs"), and checks its bindings and the names it uses.
/// </summary>
public sealed class ScreensStep : BuildStep
{
    public const string SourceFolder = "screens";

    public override string Name => "screens";

    // The screen classes are part of what is checked, so a changed game build rebuilds the screens.
    public override int Version => 1;

    public override IEnumerable<string> Inputs(BuildContext context)
    {
        var dir = context.Source(SourceFolder);
        IEnumerable<string> screens = Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
        return screens.Concat(ContentIndex.Sources(context)).Append(GameAssembly().Location).Append(EditorsAssembly().Location);
    }

    public override void Run(BuildContext context)
    {
        GameAssembly();
        EditorsAssembly();
        var dir = context.Source(SourceFolder);
        if (!Directory.Exists(dir)) return;
        Theme theme;
        try
        {
            theme = Theme.Load(Path.Combine(dir, Theme.FileName));
        }
        catch (ScreenSourceException e)
        {
            context.Problems.Add(e.File, e.Line, e.Reason);
            return;
        }
        var compiler = new ScreenCompiler(dir, theme, ContentIndex.Read(context), context.Problems);
        var built = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(dir, "*.yaml", SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(file) == Theme.FileName) continue;
            try
            {
                var screen = compiler.Compile(file);
                if (!built.TryAdd(screen.ResourcePath, file))
                {
                    context.Problems.Add(file, 1, $"'{screen.Name}' is also built from {Path.GetFileName(built[screen.ResourcePath])}");
                    continue;
                }
                BuildContext.WriteAtomically(context.Output(screen.ResourcePath.Split('/')), screen.ToJson());
            }
            catch (ScreenSourceException e)
            {
                context.Problems.Add(e.File, e.Line, e.Reason);
            }
        }
        RemoveStale(context, built);
    }

    /// <summary>Templates built before from sources since removed or renamed would otherwise still load.</summary>
    static void RemoveStale(BuildContext context, Dictionary<string, string> built)
    {
        foreach (var folder in BuiltScreen.Folders)
        {
            var path = BuiltScreen.FolderPath(folder);
            var dir = context.Output(path.Split('/'));
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*" + Engine.Templates.Serialization.BuiltTemplateReader.Extension))
                if (!built.ContainsKey($"{path}/{Path.GetFileName(file)}")) File.Delete(file);
        }
    }

    // Loaded by name so that the screen classes are found among the loaded assemblies.
    static Assembly GameAssembly() => Assembly.Load(new AssemblyName("Qirvane.Game"));

    // The editors' panels and popups are screens of their own.
    static Assembly EditorsAssembly() => Assembly.Load(new AssemblyName("Qirvane.Editors"));
}
