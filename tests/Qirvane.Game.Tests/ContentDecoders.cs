using System.Globalization;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;

namespace Qirvane.Game.Tests;

/// <summary>Decoders for the content tests: a template is an empty object of its name, a clip is silence of the seconds its text gives.</summary>
internal static class ContentDecoders
{
    public static AssetDecoders Create()
    {
        var decoders = new AssetDecoders();
        decoders.Register(AssetKind.Template, static source => new Template(source.Name), ".tpl");
        decoders.Register(AssetKind.Clip, static source => AudioClip.Silence(source.Name,
            float.Parse(new TextResource(source.Name, source.Bytes).Text, CultureInfo.InvariantCulture)), ".clip");
        return decoders;
    }
}
