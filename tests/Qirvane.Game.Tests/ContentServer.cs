using System.Text;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Net;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>
/// The real content server on a loopback port, serving a temporary folder of archives built with the engine's
/// archive writer, and a device folder on the game's side. Publishing writes the archives, then their manifest and
/// catalogue, as the content build does.
/// </summary>
internal sealed class ContentServer : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-content-" + Guid.NewGuid().ToString("N"));
    readonly GameServer m_server;
    readonly List<(string Name, byte[] Bytes, string[] Assets)> m_published = [];

    public ContentServer()
    {
        Directory.CreateDirectory(Served);
        Directory.CreateDirectory(Device);
        m_server = GameServer.StartAsync(new ServerOptions { DataDirectory = Path.Combine(m_root, "server"), ContentDirectory = Served })
            .GetAwaiter().GetResult();
        ContentSettings.AssetBundleURL = m_server.ContentAddress.ToString();
    }

    public string Served => Path.Combine(m_root, "served");

    public string Device => Path.Combine(m_root, "device");

    /// <summary>The transport of the device made last.</summary>
    public ContentNetwork Network { get; private set; } = new();

    public IReadOnlyList<(string Name, byte[] Bytes, string[] Assets)> Published => m_published;

    /// <summary>An archive of plain entries; the text of each becomes its bytes.</summary>
    public static byte[] Archive(params (AssetKind Kind, string Name, string Text)[] entries)
    {
        var writer = new ArchiveWriter();
        foreach (var (kind, name, text) in entries) writer.Add(kind, name, text);
        return writer.ToBytes();
    }

    /// <summary>Serves exactly these archives, in this order, with a manifest and catalogue that list them.</summary>
    public void Publish(params (string Name, byte[] Bytes)[] archives)
    {
        m_published.Clear();
        foreach (var (name, bytes) in archives)
        {
            var path = Path.Combine(Served, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            var assets = Engine.Archives.Archive.FromBytes(bytes, name).Entries.Select(static e => e.Name).ToArray();
            m_published.Add((name, bytes, assets));
        }
        var manifest = new ArchiveManifest();
        foreach (var (name, bytes, _) in m_published) manifest.Add(name, Hash128.Of(bytes));
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToText());
        File.WriteAllBytes(Path.Combine(Served, "Android"), writer.ToBytes());
        File.WriteAllText(Path.Combine(Served, "assetbundle.info"), Catalogue(), Encoding.UTF8);
    }

    /// <summary>Serves a content build's output folder as it stands: its archives, manifest and catalogue.</summary>
    public void PublishBuilt(string folder)
    {
        m_published.Clear();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Served, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        using var stored = Engine.Archives.Archive.FromBytes(File.ReadAllBytes(Path.Combine(Served, "Android")), "Android");
        foreach (var (name, _) in stored.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)!.Entries)
        {
            var bytes = File.ReadAllBytes(Path.Combine(Served, name));
            m_published.Add((name, bytes, Engine.Archives.Archive.FromBytes(bytes, name).Entries.Select(static e => e.Name).ToArray()));
        }
    }

    /// <summary>Replaces one served file behind the manifest's back.</summary>
    public void Tamper(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(Served, name), bytes);

    public void WriteCatalogue(string text) => File.WriteAllText(Path.Combine(Served, "assetbundle.info"), text, Encoding.UTF8);

    string Catalogue()
    {
        var text = new StringBuilder("{\"abInfos\":[");
        for (var i = 0; i < m_published.Count; i++)
        {
            var (name, bytes, assets) = m_published[i];
            if (i > 0) text.Append(',');
            text.Append("{\"AssetBundleName\":\"").Append(name).Append("\",\"hash\":\"").Append(Hash128.Of(bytes)).Append("\",\"CRC\":")
                .Append(1000 + i).Append(",\"assets\":[").Append(string.Join(",", assets.Select(static a => $"\"{a}\""))).Append("]}");
        }
        return text.Append("]}").ToString();
    }

    /// <summary>A headless world whose persistent folder is the device folder and whose HTTP goes through a fresh <see cref="Network"/>.</summary>
    public HeadlessHost NewDevice(bool failOnError = true)
    {
        var host = new HeadlessHost(failOnError: failOnError);
        DeviceServices.Of(host.World).PersistentDataPath = Device;
        Network = new ContentNetwork();
        HttpService.Of(host.World, Network);
        return host;
    }

    /// <summary>Steps the world, letting real time pass for the server's answers, until the condition holds.</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The condition did not hold in time.");
            host.Step();
            Thread.Sleep(1);
        }
    }

    public byte[]? DeviceFile(string name) => File.Exists(Path.Combine(Device, name)) ? File.ReadAllBytes(Path.Combine(Device, name)) : null;

    /// <summary>Every published archive is on the device as served, and the stored manifest is the served one.</summary>
    public void AssertDeviceCurrent()
    {
        foreach (var (name, bytes, _) in m_published) Assert.Equal(bytes, DeviceFile(ContentSettings.ToFileName(name)));
        Assert.Equal(File.ReadAllBytes(Path.Combine(Served, "Android")), DeviceFile("Android"));
        Assert.Empty(Directory.GetFiles(Device, "*.part"));
    }

    public void Dispose()
    {
        m_server.StopAsync().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a request that was cut off; the temporary folder is cleared with the machine's.
        }
    }
}
