using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Host;

/// <summary>Writes what is on the back buffer to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Answers null on success, else why the picture could not be written.</summary>
    public static string? Save(GraphicsDevice device, string file)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        try
        {
            var pixels = new Color[width * height];
            device.GetBackBufferData(pixels);
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i].A = 255;
            }

            using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var stream = File.Create(file);
            texture.SaveAsPng(stream, width, height);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return e.Message;
        }
    }
}
