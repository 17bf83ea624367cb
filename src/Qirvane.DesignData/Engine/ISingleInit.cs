namespace Qirvane.DesignData.Engine;

/// <summary>A holder that is given its content after construction and gives it up before it is replaced.</summary>
public interface ISingleInit
{
    bool Init(object? context);

    bool UnInit();
}
