using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>Saves what the window shows as a PNG at any path (Raylib's own screenshot only writes to the working directory).</summary>
internal static class Screenshot
{
    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public static bool Save(string path, ILog log)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not save the screenshot '{path}': {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            log.Error($"Could not save the screenshot '{path}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
