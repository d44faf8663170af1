using System;
using System.IO;

namespace Tarnwick.Desktop;

/// <summary>The folder of saves, preferences and the log, held against other copies of the game until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";

    /// <summary>The system lets go of it when the process ends, however it ends.</summary>
    private readonly FileStream lockFile;

    /// <param name="path">Null for the operating system's usual place.</param>
    public DataFolder(string? path)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "TarnwickDerby");
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            lockFile = Lock(FullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder \"{path}\" cannot be used: {exception.Message}");
        }
    }

    public string FullPath { get; }

    public void Dispose() => lockFile.Dispose();

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"{GameWindow.Title} is already running on the data folder \"{folder}\".");
        }
    }
}
