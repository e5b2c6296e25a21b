using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Host;

/// <summary>Writes what is on the back buffer to a PNG file, a band of rows at a time.</summary>
internal static class Screenshot
{
    // The band read back at a time stays under the large-object size, so the next collection takes it.
    private const int BandBytes = 80_000;

    /// <summary>
    /// Answers null on success, else why the picture could not be written. The picture goes to a file beside
    /// the asked one and takes its name only when whole, so a failure leaves an earlier picture as it was.
    /// </summary>
    public static string? Save(GraphicsDevice device, string file)
    {
        var part = file + ".part";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = File.Create(part))
            {
                WriteBands(device, stream);
            }

            File.Move(part, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Forget(part);
            return e.Message;
        }
    }

    private static void WriteBands(GraphicsDevice device, Stream stream)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        using var png = new PngWriter(stream, width, height);
        var bandRows = Math.Max(1, BandBytes / (width * 4));
        var band = new byte[width * 4 * bandRows];
        for (var top = 0; top < height; top += bandRows)
        {
            var rows = Math.Min(bandRows, height - top);
            var bytes = band.AsSpan(0, width * 4 * rows);
            device.GetBackBufferData(new Rectangle(0, top, width, rows), band, 0, bytes.Length);
            for (var i = 3; i < bytes.Length; i += 4)
            {
                bytes[i] = 255;
            }

            png.WriteRows(bytes);
        }

        png.Finish();
    }

    private static void Forget(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The half-written picture stays beside the asked one; the message already says what failed.
        }
    }
}
