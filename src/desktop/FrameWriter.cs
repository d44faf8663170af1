using System.IO;
using Raylib_cs;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>Writes every drawn frame of the window as a numbered PNG image, from frame_00001.png on.</summary>
internal sealed class FrameWriter(string folder)
{
    private bool failed;

    public int Written { get; private set; }

    /// <summary>Called when the frame has been drawn and before it is shown.</summary>
    public void Grab()
    {
        if (failed)
        {
            return;
        }

        if (Written == 0 && !TryCreateFolder())
        {
            return;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            var path = Path.Combine(folder, $"frame_{Written + 1:D5}.png");
            if (Raylib.ExportImage(image, path))
            {
                Written++;
            }
            else
            {
                failed = true;
                Log.Error($"The frame \"{path}\" could not be written; no more frames are.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private bool TryCreateFolder()
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (System.Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            failed = true;
            Log.Error($"The folder for frames \"{folder}\" could not be made: {exception.Message}");
            return false;
        }
    }
}
