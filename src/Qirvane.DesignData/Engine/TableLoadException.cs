namespace Qirvane.DesignData.Engine;

/// <summary>
/// A structural fault in design data. It ends the load that raised it; the data front catches it and logs its message.
/// </summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string message) : base(message)
    {
    }

    public TableLoadException(string message, Exception inner) : base(message, inner)
    {
    }
}
