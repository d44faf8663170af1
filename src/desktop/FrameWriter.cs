using System;
using System.IO;
using Raylib_cs;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>
/// Writes every drawn frame of the window as a numbered PNG image, from frame_00001.png on, the way saves are written: each into a
/// new file that is then renamed into place, so that a link at a frame's name or on the way to it leads nothing out of the folder.
/// </summary>
internal sealed class FrameWriter(string folder)
{
    private static ReadOnlySpan<byte> FileType => ".png\0"u8;

    private bool failed;

    public int Written { get; private set; }

    /// <summary>Called when the frame has been drawn and before it is shown.</summary>
    public void Grab()
    {
        if (failed)
        {
            return;
        }

        if (Written == 0 && SafeFile.MakeFolder(folder) is { } trouble)
        {
            failed = true;
            Log.Error($"The folder for frames \"{folder}\" could not be made because {trouble}; no frames are written.");
            return;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (SafeFile.WriteOver(Path.Combine(folder, $"frame_{Written + 1:D5}.png"), Encode(image)))
            {
                Written++;
            }
            else
            {
                failed = true;
                Log.Error("No more frames are written.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[] Encode(Image image)
    {
        var size = 0;
        byte* data;
        fixed (byte* type = FileType)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        try
        {
            return data is null ? [] : new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
