/*
 * Mirror of WaitUntil: waiting lasts while the condition is true, and each read calls it again.
 */
namespace Qirvane.Engine.Core;

public sealed class WaitWhile(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => condition();
}
