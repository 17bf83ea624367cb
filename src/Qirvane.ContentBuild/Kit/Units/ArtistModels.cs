using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Appearance;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// A whole unit exported from a modelling tool (content's "models/" + the template name, glTF): its nodes and meshes
/// take the place of the kit's body, and its animations, by state name, the place of the kit's clips. The unit keeps
/// the kit's capsule, states, transitions and animation records, so the export must have every state and the points
/// the records name; what it lacks is reported at the file, and the points are added at the kit's places.
/// </summary>
public static class ArtistModels
{
    public static BuiltUnit Replace(BuiltUnit kit, string file, ContentProblems problems)
    {
        Engine.Templates.Template imported;
        try
        {
            imported = GltfImporter.Import(file, kit.Name);
        }
        catch (ModelImportException e)
        {
            problems.Add(e.File, 0, e.Reason);
            return kit;
        }

        var template = new ModelTemplate(kit.Name);
        foreach (var component in kit.Template.Root.Components.Where(static c => c.References.Count == 0)) template.Root.Components.Add(component);
        var meshes = new List<Mesh>();
        var byName = new Dictionary<string, ModelObject>(StringComparer.Ordinal);
        void Copy(Transform source, ModelObject parent)
        {
            var obj = template.Add(source.SceneObject.Name, parent, source.LocalPosition, source.LocalRotation, source.LocalScale);
            byName.TryAdd(obj.Name, obj);
            if (source.SceneObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
            {
                mesh.Name = $"{kit.Name}_{obj.Name}_{obj.Index}";
                meshes.Add(mesh);
                obj.Component(typeof(MeshRenderer)).Set("Mesh", mesh.Name).Set("Material", UnitKit.BodyMaterial).Set("IsBody", "true");
            }
            for (var i = 0; i < source.ChildCount; i++) Copy(source.GetChild(i), obj);
        }
        for (var i = 0; i < imported.Root.Transform.ChildCount; i++) Copy(imported.Root.Transform.GetChild(i), template.Root);

        // The points the game and the records look for, where the export has none, at the kit's places under the root.
        foreach (var point in kit.Template.Objects.Skip(1).Where(o => o.Components.Count == 0 && !kit.Template.PathOf(o).Contains(Skeleton.ModelNode, StringComparison.Ordinal) && !byName.ContainsKey(o.Name)))
            byName[point.Name] = template.Add(point.Name, position: point.Position, rotation: point.Rotation);
        foreach (var point in kit.Template.Objects.Where(o => o.Name is UnitKit.BuffBone or UnitKit.MuzzleBone || Roster.EquipPoints.Contains(o.Name)))
            if (!byName.ContainsKey(point.Name))
            {
                problems.Add(file, 0, $"the model has no '{point.Name}'; one is added at the feet");
                byName[point.Name] = template.Add(point.Name);
            }
        if (kit.Template.Root.Components.Any(static c => c.Type == typeof(ModelDummyObjectControl).FullName))
            template.Root.Component(typeof(ModelDummyObjectControl)).ReferAll("m_tranDummyObject",
                Roster.EquipPoints.Where(byName.ContainsKey).Select(p => byName[p]));

        AnimationGraph? graph = null;
        if (kit.Graph is { } states)
        {
            var clips = imported.Root.GetComponent<AnimationController>()?.Graph;
            graph = new AnimationGraph(states.DefaultStateName) { Name = states.Name };
            foreach (var state in states.States)
            {
                var clip = clips?.Find(state.Name)?.Clip;
                if (clip is null) problems.Add(file, 0, $"the model has no animation '{state.Name}', a state of '{kit.Name}'");
                else clip = Renamed(clip, $"{kit.Name}_{state.Name}", state.Loop);
                graph.AddState(state.Name, clip, clip?.Length ?? state.Length, state.Loop);
            }
            foreach (var state in states.States)
                foreach (var t in state.Transitions) graph.Find(state.Name)!.AddTransition(t.Target, t.ExitTime, t.Flag, t.Duration);
        }
        return kit with { Template = template, Meshes = meshes, Graph = graph };
    }

    // Clips are stored by name beside the graph: an export's clip takes the unit's name so that it never meets a plan's.
    static TransformClip Renamed(TransformClip source, string name, bool loop)
    {
        var clip = new TransformClip(name, source.Length, loop);
        foreach (var track in source.Tracks)
        {
            var copy = clip.AddTrack(track.Path);
            copy.Positions = track.Positions;
            copy.Rotations = track.Rotations;
            copy.Scales = track.Scales;
        }
        return clip;
    }
}
