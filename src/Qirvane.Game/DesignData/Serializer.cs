using Qirvane.DesignData.Engine;

namespace Qirvane.Game.DesignData;

/// <summary>Base of records stored through the value codec instead of JSON.</summary>
public abstract class Serializer
{
    public abstract bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder);
}
