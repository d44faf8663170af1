using System.IO;
using Tarnwick.Platform;

namespace Tarnwick.Content;

/// <summary>The files of the Text folder, which are embedded in this assembly.</summary>
internal static class TextFiles
{
    public static void TextFile(this Catalogue catalogue, string path, string fileName) => catalogue.Text(path, () =>
    {
        using var reader = new StreamReader(
            typeof(TextFiles).Assembly.GetManifestResourceStream(fileName) ?? throw new FileNotFoundException(fileName));
        return reader.ReadToEnd().TrimEnd();
    });
}
