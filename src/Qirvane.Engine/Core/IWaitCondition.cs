namespace Qirvane.Engine.Core;

/// <summary>Anything a routine can wait on until it says it is done.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
