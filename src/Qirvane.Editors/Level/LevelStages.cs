using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level;

/// <summary>
/// The stage rows that play levels, read from the built design tables at start-up, so that a save can be held to
/// what those stages need of their level (<see cref="StageSlotRules"/>). The tables are read into a registry of their
/// own, which is dropped once the rows are taken: the editor leaves the game's registry as it found it.
/// </summary>
public sealed class LevelStages(IReadOnlyList<StageSlotRules.StageRow> rows)
{
    public IReadOnlyList<StageSlotRules.StageRow> Rows { get; } = rows;

    /// <summary>The rows of the built design tables; none when the content was built without them.</summary>
    public static LevelStages Load()
    {
        if (SerializerLib.Load(theManagerData.DefaultFileName) is not { } tables) return new LevelStages([]);
        var registry = new rtDataMethod();
        registry.Init();
        try
        {
            return registry.LoadFromBinary(tables, tables.Length, isLanguage: false)
                ? new LevelStages(StageSlotRules.RowsOf(registry))
                : new LevelStages([]);
        }
        catch (TableLoadException failure)
        {
            Log.Exception(failure, "The design tables cannot be read; levels are saved without the stages' needs");
            return new LevelStages([]);
        }
        finally
        {
            registry.UnInit();
        }
    }

    public static LevelStages? Of(World world) => world.TryGetService<LevelStages>();
}
