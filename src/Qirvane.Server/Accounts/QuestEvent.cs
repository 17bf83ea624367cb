using Qirvane.DesignData.Engine;

namespace Qirvane.Server.Accounts;

/// <summary>
/// Something a quest may count, noted by a rule while it runs: <see cref="Amount"/> events of a kind, or, when
/// <see cref="Reached"/>, a level or number reached. The subject is the stage, item or hero class the event is
/// about; <see cref="Grade"/> is the grade of equipment obtained, for quests that ask for a lowest grade.
/// </summary>
public readonly record struct QuestEvent(CommDefine.QuestConditionType Kind, ulong Amount, int Subject, bool Reached, int Grade = 0);
