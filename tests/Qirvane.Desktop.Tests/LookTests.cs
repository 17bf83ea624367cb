using Qirvane.Desktop.Hosting;
using Qirvane.Desktop.Tests.Demo;
using Qirvane.Testing;
using SkiaSharp;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The lit clearing, held still, against the picture it drew when its look was last settled: a cheaper program,
/// sampler, texture format or draw order that moves what the player sees fails here, and leaves both pictures and
/// their difference in artifacts/pictures to look at. After a change of look that is meant, run it once with
/// QIRVANE_SETTLE_PICTURES=1 to take the new picture as the reference.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LookTests
{
    // A pixel moved by a level or two is rounding; a lost shadow, rim, flash or fog moves thousands by far more.
    const int Levels = 2;
    const int MovedPixels = 200;

    static string Reference => Path.Combine(RepositoryFolder.Root, "tests", "Qirvane.Desktop.Tests", "Pictures", "clearing.png");

    [Fact]
    public void The_clearing_looks_as_it_did_when_its_look_was_settled()
    {
        // The pointer is left wherever the test before put it; over the button it would light it up, and with the clock
        // held the button would never fade back.
        XTool.Run("mousemove", "0", "0");
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane look test");
            DemoScene.Build(session.World);
            // Held at its first moment: the figures' bob and the monster's flash do not move between runs.
            session.Host.FrameClock = static () => 0.0;
            session.Frames(3);
            var shot = session.Capture();
            if (Environment.GetEnvironmentVariable("QIRVANE_SETTLE_PICTURES") == "1") Save(shot.Pixels, shot.Width, shot.Height, Reference);

            using var expected = SKBitmap.Decode(Reference).Copy(SKColorType.Rgba8888);
            Assert.Equal((shot.Width, shot.Height), (expected.Width, expected.Height));
            var reference = expected.Bytes;
            var difference = new byte[shot.Pixels.Length];
            var moved = 0;
            var most = 0;
            for (var i = 0; i < shot.Pixels.Length; i += 4)
            {
                var d = 0;
                for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(shot.Pixels[i + c] - reference[i + c]));
                most = Math.Max(most, d);
                if (d > Levels) moved++;
                difference[i] = (byte)Math.Min(255, d * 8);
                difference[i + 3] = 255;
            }
            if (moved > MovedPixels)
            {
                var folder = Directory.CreateDirectory(Path.Combine(RepositoryFolder.Root, "artifacts", "pictures")).FullName;
                Save(shot.Pixels, shot.Width, shot.Height, Path.Combine(folder, "clearing-now.png"));
                Save(reference, shot.Width, shot.Height, Path.Combine(folder, "clearing-settled.png"));
                Save(difference, shot.Width, shot.Height, Path.Combine(folder, "clearing-difference.png"));
                Assert.Fail($"{moved} pixels moved by more than {Levels} levels (at most {most}); the pictures are in {folder}.");
            }
        });
    }

    static void Save(byte[] pixels, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
