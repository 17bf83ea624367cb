using System.Text;

namespace Qirvane.Game.Foundation;

public static class QuorinLib
{
    /// <summary>Shared scratch builder for resource paths and texts: empty it first, copy the text out before returning.</summary>
    public static readonly StringBuilder strLocal = new(1024);
}
